using Ironbell.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// Copies the input since the last frame into the scene's input (with the files dropped on the window): every press and release in
/// order (from the window's events where they are followed, else from Raylib's state and its
/// queue of pressed keys), the pointer and the axes. The mouse axes count the movement in sixths
/// of the window's height, which makes a drag pan the shop about as far as the pointer moved;
/// one notch of the wheel is 0.1, away from the player positive.
/// </summary>
internal sealed class InputFeeder
{
    private const float PanUnitsPerHeight = 6f;
    private const float WheelNotch = 0.1f;
    private static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    private readonly List<WindowEventHook.MouseButtonChange> mouseEvents = new();
    private readonly List<WindowEventHook.KeyChange> keyEvents = new();
    private readonly HashSet<KeyboardKey> held = new();

    public void Feed(InputState input, int screenHeight)
    {
        input.MousePresent = true;
        input.MousePosition = GetMousePosition();
        if (WindowEventHook.Installed)
        {
            FeedWindowEvents(input);
        }
        else
        {
            FeedPressedKeys(input);
        }
        MatchRaylibState(input);
        var delta = GetMouseDelta();
        var unit = PanUnitsPerHeight / MathF.Max(1f, screenHeight);
        input.SetAxis(InputState.MouseX, delta.X * unit);
        // The window's y grows downward; the axis grows upward.
        input.SetAxis(InputState.MouseY, -delta.Y * unit);
        input.SetAxis(InputState.MouseScrollWheel, GetMouseWheelMove() * WheelNotch);
        if (IsFileDropped())
        {
            foreach (var path in GetDroppedFiles())
            {
                input.DropFile(path);
            }
        }
    }

    /// <summary>Forgets what came while the game was not looking (minimised), so none of it lands later.</summary>
    public void Discard()
    {
        WindowEventHook.TakeMouseEvents(mouseEvents);
        WindowEventHook.TakeKeyEvents(keyEvents);
        mouseEvents.Clear();
        keyEvents.Clear();
    }

    private void FeedWindowEvents(InputState input)
    {
        WindowEventHook.TakeMouseEvents(mouseEvents);
        foreach (var e in mouseEvents)
        {
            if (e.Button < Buttons.Length)
            {
                input.RecordMouseButton(e.Button, e.Down, e.Position);
            }
        }
        mouseEvents.Clear();
        WindowEventHook.TakeKeyEvents(keyEvents);
        foreach (var e in keyEvents)
        {
            if (e.Down)
            {
                Press(input, e.Key);
            }
            else
            {
                Release(input, e.Key);
            }
        }
        keyEvents.Clear();
    }

    // Raylib queues every key pressed since the last frame; a key pressed and let go between
    // frames is in the queue but no longer down.
    private void FeedPressedKeys(InputState input)
    {
        for (var key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            var k = (KeyboardKey)key;
            if (held.Contains(k))
            {
                Release(input, k);
            }
            Press(input, k);
        }
    }

    // Whatever the events missed (a release while the window was not listening), the state at
    // the end of the frame is Raylib's.
    private void MatchRaylibState(InputState input)
    {
        for (var b = 0; b < Buttons.Length; b++)
        {
            input.SetMouseButton(b, IsMouseButtonDown(Buttons[b]));
        }
        foreach (var key in held.Where(k => !IsKeyDown(k)).ToList())
        {
            Release(input, key);
        }
    }

    private void Press(InputState input, KeyboardKey key)
    {
        held.Add(key);
        input.PressKey(key.ToString());
    }

    private void Release(InputState input, KeyboardKey key)
    {
        held.Remove(key);
        input.ReleaseKey(key.ToString());
    }
}
