using System.Numerics;

namespace Ironbell.Platform;

/// <summary>
/// This frame's input, filled by the backend (or a test) before the scene ticks. Positions are
/// window pixels with y down. Per-frame values (presses, releases, axes, touch moves) are
/// cleared when the frame ends.
/// </summary>
public sealed class InputState
{
    private readonly bool[] held = new bool[3];
    private readonly bool[] pressed = new bool[3];
    private readonly bool[] released = new bool[3];
    private readonly Dictionary<string, float> axes = new();
    private readonly HashSet<string> keysPressed = new();

    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string MouseScrollWheel = "Mouse ScrollWheel";

    public bool MousePresent { get; set; } = true;
    public Vector2 MousePosition { get; set; }
    public List<Touch> Touches { get; } = new();
    public int TouchCount => Touches.Count;

    public bool GetMouseButton(int button) => held[button];
    public bool GetMouseButtonDown(int button) => pressed[button];
    public bool GetMouseButtonUp(int button) => released[button];
    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;
    public bool GetKeyDown(string key) => keysPressed.Contains(key);

    public void SetAxis(string name, float value) => axes[name] = value;

    public void PressKey(string key) => keysPressed.Add(key);

    /// <summary>Sets the held state of a button; a change records a press or a release for this frame.</summary>
    public void SetMouseButton(int button, bool down)
    {
        if (down && !held[button])
        {
            pressed[button] = true;
        }
        if (!down && held[button])
        {
            released[button] = true;
        }
        held[button] = down;
    }

    internal void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        axes.Clear();
        keysPressed.Clear();
        Touches.RemoveAll(t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var i = 0; i < Touches.Count; i++)
        {
            Touches[i] = Touches[i] with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Stationary };
        }
    }
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
