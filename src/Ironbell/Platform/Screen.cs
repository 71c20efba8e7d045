namespace Ironbell.Platform;

/// <summary>The window's size in pixels; a resolution request is carried out by the backend.</summary>
public sealed class Screen
{
    public int Width { get; set; } = 1920;
    public int Height { get; set; } = 1080;
    public bool FullScreen { get; set; }

    /// <summary>False while the window is minimised or hidden: the game runs on, but nobody sees it.</summary>
    public bool Seen { get; set; } = true;

    /// <summary>The player's interface scale: 1 is the size the interface is made for.</summary>
    public float UiScale { get; set; } = 1f;

    /// <summary>A resolution asked for and not yet applied by the backend.</summary>
    public (int Width, int Height, bool FullScreen)? PendingResolution { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        PendingResolution = (width, height, fullScreen);
        Width = width;
        Height = height;
        FullScreen = fullScreen;
    }

    public void ClearPendingResolution() => PendingResolution = null;

    /// <summary>Asked to switch between the window and full screen, and not yet carried out by the backend.</summary>
    public bool FullScreenSwitchPending { get; private set; }

    public void SwitchFullScreen() => FullScreenSwitchPending = true;

    public void ClearFullScreenSwitch() => FullScreenSwitchPending = false;

    /// <summary>
    /// The full-screen size to ask a monitor for when the game wants width × height: that size
    /// where the monitor holds it, else the largest of the same shape that it does.
    /// </summary>
    public static (int Width, int Height) FitToMonitor(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (width <= 0 || height <= 0 || monitorWidth <= 0 || monitorHeight <= 0)
        {
            return (Math.Max(1, monitorWidth), Math.Max(1, monitorHeight));
        }
        var shrink = Math.Min(1.0, Math.Min(monitorWidth / (double)width, monitorHeight / (double)height));
        // A size a pixel or two off the monitor's own is the monitor's own (1920x1080 on 1366x768).
        return (Snap((int)Math.Round(width * shrink), monitorWidth), Snap((int)Math.Round(height * shrink), monitorHeight));
    }

    private static int Snap(int size, int monitor) => Math.Abs(monitor - size) <= 2 ? monitor : Math.Max(1, size);
}
