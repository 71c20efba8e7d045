namespace Ironbell.Platform;

/// <summary>The window's size in pixels; a resolution request is carried out by the backend.</summary>
public sealed class Screen
{
    public int Width { get; set; } = 1920;
    public int Height { get; set; } = 1080;
    public bool FullScreen { get; set; }

    /// <summary>False while the window is minimised or hidden: the game runs on, but nobody sees it.</summary>
    public bool Seen { get; set; } = true;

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
}
