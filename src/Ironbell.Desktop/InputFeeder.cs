using Ironbell.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// Copies this frame's mouse and keys into the scene's input. The mouse axes count the movement
/// in sixths of the window's height, which makes a drag pan the shop about as far as the pointer
/// moved; one notch of the wheel is 0.1, away from the player positive.
/// </summary>
internal static class InputFeeder
{
    private const float PanUnitsPerHeight = 6f;
    private const float WheelNotch = 0.1f;

    public static void Feed(InputState input, int screenHeight)
    {
        input.MousePresent = true;
        input.MousePosition = GetMousePosition();
        input.SetMouseButton(0, IsMouseButtonDown(MouseButton.Left));
        input.SetMouseButton(1, IsMouseButtonDown(MouseButton.Right));
        input.SetMouseButton(2, IsMouseButtonDown(MouseButton.Middle));
        var delta = GetMouseDelta();
        var unit = PanUnitsPerHeight / MathF.Max(1f, screenHeight);
        input.SetAxis(InputState.MouseX, delta.X * unit);
        // The window's y grows downward; the axis grows upward.
        input.SetAxis(InputState.MouseY, -delta.Y * unit);
        input.SetAxis(InputState.MouseScrollWheel, GetMouseWheelMove() * WheelNotch);
        for (var key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            input.PressKey(((KeyboardKey)key).ToString());
        }
    }
}
