using System.Runtime.InteropServices;

namespace Ironbell.Tests.Desktop;

/// <summary>
/// Does to the game's window what a window manager does when the player minimises it and brings
/// it back: sets WM_STATE to Iconic or Normal and unmaps or maps it. A virtual screen runs no
/// window manager, so the test plays its part on the game's own display.
/// </summary>
internal sealed class WindowManagerStandIn : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const long IconicState = 3;
    private const long NormalState = 1;
    private readonly nint display;

    /// <summary>Connects to the display of the process pid (its DISPLAY and XAUTHORITY).</summary>
    public WindowManagerStandIn(int pid)
    {
        var environment = File.ReadAllText($"/proc/{pid}/environ").Split('\0')
            .Select(e => e.Split('=', 2)).Where(kv => kv.Length == 2).ToDictionary(kv => kv[0], kv => kv[1]);
        // Xlib reads the cookie's file from the C environment, which .NET's own does not reach.
        if (environment.TryGetValue("XAUTHORITY", out var auth))
        {
            setenv("XAUTHORITY", auth, 1);
        }
        display = XOpenDisplay(environment["DISPLAY"]);
        Assert.True(display != 0, "the game's display cannot be opened");
    }

    /// <summary>The top-level window with this title, or 0.</summary>
    public nuint FindWindow(string title)
    {
        XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var window = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(display, window, out var name) != 0 && name != 0)
                {
                    var found = Marshal.PtrToStringUTF8(name);
                    XFree(name);
                    if (found == title)
                    {
                        return window;
                    }
                }
            }
            return 0;
        }
        finally
        {
            if (children != 0)
            {
                XFree(children);
            }
        }
    }

    public void Minimise(nuint window) => SetState(window, IconicState);

    public void Restore(nuint window) => SetState(window, NormalState);

    public void Dispose() => XCloseDisplay(display);

    private void SetState(nuint window, long state)
    {
        var atom = XInternAtom(display, "WM_STATE", false);
        var data = new[] { state, 0L };
        XChangeProperty(display, window, atom, atom, 32, 0, data, 2);
        if (state == IconicState)
        {
            XUnmapWindow(display, window);
        }
        else
        {
            XMapWindow(display, window);
        }
        XFlush(display);
    }

    [DllImport("libc")] private static extern int setenv(string name, string value, int overwrite);
    [DllImport(X11)] private static extern nint XOpenDisplay(string name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nuint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children, out uint count);
    [DllImport(X11)] private static extern int XFetchName(nint display, nuint window, out nint name);
    [DllImport(X11)] private static extern int XFree(nint data);
    [DllImport(X11)] private static extern nuint XInternAtom(nint display, string name, bool onlyIfExists);
    [DllImport(X11)] private static extern int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode, long[] data, int count);
    [DllImport(X11)] private static extern int XUnmapWindow(nint display, nuint window);
    [DllImport(X11)] private static extern int XMapWindow(nint display, nuint window);
    [DllImport(X11)] private static extern int XFlush(nint display);
}
