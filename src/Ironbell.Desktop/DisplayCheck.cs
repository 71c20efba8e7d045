namespace Ironbell.Desktop;

/// <summary>
/// Finds out before the window opens whether it can: Raylib carries on after the window library
/// fails to reach the display and the program dies on a null pointer, so the test comes first.
/// </summary>
internal static class DisplayCheck
{
    public const string NoDisplayLine =
        "No display found: the game needs a screen. To run it without one, start it under a virtual screen: "
        + "xvfb-run -a -s \"-screen 0 1920x1080x24\" followed by this same command.";

    public const string NoX11Line =
        "The X11 client library (libX11.so.6) is missing: the game needs it to open its window; install libx11-6.";

    // Held until the window has its own connection: a virtual X server resets when its last
    // client leaves, and a window that connects during that reset fails to open.
    private static nint probe;

    /// <summary>The line that says why no window can open, or null when one can.</summary>
    public static string? Problem()
    {
        if (!X11.InUse)
        {
            return null;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return NoDisplayLine;
        }
        try
        {
            var display = X11.XOpenDisplay(0);
            if (display == 0)
            {
                return NoDisplayLine;
            }
            probe = display;
            return null;
        }
        catch (DllNotFoundException)
        {
            return NoX11Line;
        }
    }

    /// <summary>Lets the check's connection go once the window holds one of its own.</summary>
    public static void Release()
    {
        if (probe != 0)
        {
            X11.XCloseDisplay(probe);
            probe = 0;
        }
    }
}
