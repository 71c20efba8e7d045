/*
 * Cuts each requested clip to the window and compares it with the last one applied; Begin must run
 * before Set to record the window size, and End goes back to the whole window.
 */
using Ironbell.Platform;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>The clip rectangle in force: set only when it changes, since each change flushes Raylib's batch.</summary>
internal sealed class Scissor
{
    private UiRect window;
    private UiRect current;

    public UiRect Current => current;

    public void Begin(int width, int height)
    {
        window = new UiRect(0, 0, width, height);
        // Makes no Raylib call, so scissoring must already be off, as End leaves it.
        current = window;
    }

    public void Set(UiRect clip)
    {
        var wanted = clip.Intersect(window);
        if (wanted == current)
        {
            return;
        }
        current = wanted;
        if (Covers(wanted, window))
        {
            EndScissorMode();
            return;
        }
        // Rounds outward to keep partly covered pixels: X 10.4 to Right 20.2 gives x 10, width 11.
        var x = (int)MathF.Floor(wanted.X);
        var y = (int)MathF.Floor(wanted.Y);
        BeginScissorMode(x, y, (int)MathF.Ceiling(wanted.Right) - x, (int)MathF.Ceiling(wanted.Bottom) - y);
    }

    public void End() => Set(window);

    private static bool Covers(UiRect a, UiRect b) => a.X <= b.X && a.Y <= b.Y && a.Right >= b.Right && a.Bottom >= b.Bottom;
}
