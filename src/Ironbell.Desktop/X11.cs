using System.Runtime.InteropServices;

namespace Ironbell.Desktop;

/// <summary>The few calls of Xlib the window needs beside Raylib; the same library the window library loads.</summary>
internal static unsafe partial class X11
{
    private const string Library = "libX11.so.6";

    /// <summary>True where the window library draws through X11 (Linux and the BSDs).</summary>
    public static bool InUse => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    [LibraryImport(Library)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    public static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);
}
