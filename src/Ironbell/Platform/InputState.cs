using System.Numerics;

namespace Ironbell.Platform;

/// <summary>
/// This frame's input, filled by the backend (or a test) before the scene ticks. Positions are
/// window pixels with y down. Per-frame values (presses, releases, axes, touch moves) are
/// cleared when the frame ends.
/// Every press and release of a mouse button or a key is kept in order, with where the pointer
/// was: a tap can press and release a button between two frames, and it must still count.
/// </summary>
public sealed class InputState
{
    private readonly bool[] held = new bool[3];
    private readonly bool[] pressed = new bool[3];
    private readonly bool[] released = new bool[3];
    private readonly List<MouseButtonEvent> mouseEvents = new();
    private readonly Dictionary<string, float> axes = new();
    private readonly HashSet<string> keysHeld = new();
    private readonly List<KeyEvent> keyEvents = new();
    private readonly List<string> droppedFiles = new();

    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string MouseScrollWheel = "Mouse ScrollWheel";

    public bool MousePresent { get; set; } = true;
    public Vector2 MousePosition { get; set; }
    public List<Touch> Touches { get; } = new();
    public int TouchCount => Touches.Count;

    /// <summary>This frame's presses and releases of the mouse buttons, oldest first.</summary>
    public IReadOnlyList<MouseButtonEvent> MouseButtonEvents => mouseEvents;

    /// <summary>This frame's presses and releases of keys, oldest first.</summary>
    public IReadOnlyList<KeyEvent> KeyEvents => keyEvents;

    /// <summary>The paths of the files dropped on the window this frame, in order.</summary>
    public IReadOnlyList<string> DroppedFiles => droppedFiles;

    public bool GetMouseButton(int button) => held[button];
    public bool GetMouseButtonDown(int button) => pressed[button];
    public bool GetMouseButtonUp(int button) => released[button];
    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;
    public bool GetKey(string key) => keysHeld.Contains(key);
    public bool GetKeyDown(string key) => keyEvents.Exists(e => e.Down && e.Key == key);
    public bool GetKeyUp(string key) => keyEvents.Exists(e => !e.Down && e.Key == key);

    public void SetAxis(string name, float value) => axes[name] = value;

    public void DropFile(string path) => droppedFiles.Add(path);

    /// <summary>A press of the key; a key held down that repeats is pressed again.</summary>
    public void PressKey(string key)
    {
        keysHeld.Add(key);
        keyEvents.Add(new KeyEvent(key, true));
    }

    /// <summary>A release of the key; nothing when it is not held.</summary>
    public void ReleaseKey(string key)
    {
        if (keysHeld.Remove(key))
        {
            keyEvents.Add(new KeyEvent(key, false));
        }
    }

    /// <summary>Sets the held state of a button; a change records a press or a release at the pointer.</summary>
    public void SetMouseButton(int button, bool down)
    {
        if (down != held[button])
        {
            RecordMouseButton(button, down, MousePosition);
        }
    }

    /// <summary>A press (down) or release of a button at a pointer position; a repeat of the state it is in is ignored.</summary>
    public void RecordMouseButton(int button, bool down, Vector2 at)
    {
        if (down == held[button])
        {
            return;
        }
        held[button] = down;
        (down ? pressed : released)[button] = true;
        mouseEvents.Add(new MouseButtonEvent(button, down, at));
    }

    internal void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        mouseEvents.Clear();
        axes.Clear();
        keyEvents.Clear();
        droppedFiles.Clear();
        Touches.RemoveAll(t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var i = 0; i < Touches.Count; i++)
        {
            Touches[i] = Touches[i] with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Stationary };
        }
    }
}
