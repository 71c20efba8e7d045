using System.Runtime.InteropServices;

namespace Ironbell.Desktop;

/// <summary>
/// The Windows build is a windowed program, which gets no console of its own. Started from a
/// command prompt it borrows that one, so --help, --version and error lines still show there.
/// </summary>
internal static partial class WindowsConsole
{
    private const uint ParentProcess = uint.MaxValue;

    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows())
        {
            AttachConsole(ParentProcess);
        }
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
