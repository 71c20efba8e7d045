using System.Runtime.InteropServices;

namespace Ironbell.Desktop;

/// <summary>
/// ALSA prints each failed probe for a sound card to standard error, some 35 lines on a machine
/// without one. The game says it once itself, so ALSA's messages are turned off before the
/// sound library opens ALSA (the same loaded library, so the same handler).
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }
        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler takes a format and its values; the values are never read here.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
