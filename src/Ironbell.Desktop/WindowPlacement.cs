using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// The window as the player leaves it, kept in the player's preferences: its size and corner
/// once they have stood still a moment (a drag is not written at every step), and whether it
/// fills the screen. The next start opens it so, unless --size says otherwise; a corner that is
/// on no screen any more (a monitor unplugged) is left to the system.
/// </summary>
internal sealed class WindowPlacement
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(0.75);

    private readonly Stopwatch steady = new();
    private (int X, int Y, int Width, int Height)? seen;

    /// <summary>The size to open the window at: --size, else the one the player left, else the program's own.</summary>
    public static (int Width, int Height) StartSize(DesktopOptions options, PlayerSettings settings) =>
        !options.SizeGiven && settings.windowWidth > 0 ? (settings.windowWidth, settings.windowHeight) : (options.Width, options.Height);

    /// <summary>Puts the open window where the player left it, and back in full screen if it was.</summary>
    public static void Restore(PlayerSettings settings)
    {
        if (settings.windowX is { } x && settings.windowY is { } y && OnAScreen(x, y))
        {
            SetWindowPosition(x, y);
        }
        if (settings.fullScreen && !IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            ToggleBorderlessWindowed();
        }
    }

    /// <summary>Called each drawn frame: notes full screen at once, a window's place once it has stood still.</summary>
    public void Follow(PlayerSettingsManager preferences)
    {
        var full = IsWindowState(ConfigFlags.BorderlessWindowMode) || IsWindowFullscreen();
        preferences.SetFullScreen(full);
        if (full || IsWindowMaximized() || IsWindowMinimized())
        {
            seen = null;
            return;
        }
        var position = GetWindowPosition();
        var now = ((int)position.X, (int)position.Y, GetScreenWidth(), GetScreenHeight());
        if (now != seen)
        {
            seen = now;
            steady.Restart();
        }
        else if (steady.Elapsed >= Settle)
        {
            preferences.SetWindow(now.Item1, now.Item2, now.Item3, now.Item4);
        }
    }

    /// <summary>Writes a place not yet written, as the game closes.</summary>
    public void Flush(PlayerSettingsManager preferences)
    {
        if (seen is { } now)
        {
            preferences.SetWindow(now.X, now.Y, now.Width, now.Height);
        }
    }

    // The title bar's corner must lie on some monitor, or the window would open out of sight.
    private static bool OnAScreen(int x, int y)
    {
        for (var m = 0; m < GetMonitorCount(); m++)
        {
            var at = GetMonitorPosition(m);
            if (x >= at.X && y >= at.Y && x < at.X + GetMonitorWidth(m) - 40 && y < at.Y + GetMonitorHeight(m) - 40)
            {
                return true;
            }
        }
        return false;
    }
}
