namespace Ironbell.Desktop;

/// <summary>
/// Hears when the X display goes away under the window (the X server ended, a remote session
/// dropped). Xlib's own handler ends the process on the spot, losing the game; this one saves it
/// first. Xlib ends the process if the handler returns, so it leaves itself, with code 0 as a
/// closed window does. Only X11 says so: elsewhere there is nothing to hear.
/// </summary>
internal static unsafe class DisplayLoss
{
    private static Action? onLost;

    public static void Watch(Action lost)
    {
        if (!X11.InUse)
        {
            return;
        }
        onLost = lost;
        X11.XSetIOErrorHandler(&OnConnectionLost);
    }

    [System.Runtime.InteropServices.UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static int OnConnectionLost(nint display)
    {
        onLost?.Invoke();
        Environment.Exit(0);
        return 0;
    }
}
