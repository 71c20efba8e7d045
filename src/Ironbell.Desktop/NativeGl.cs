using System.Runtime.InteropServices;

namespace Ironbell.Desktop;

/// <summary>
/// The things of OpenGL that Raylib does not pass on: the name of the renderer, the samples per
/// pixel and the multisampling switch. All are OpenGL 1 functions that the system's GL library exports on every
/// desktop; where it cannot be found the name is unknown and the switch does nothing.
/// </summary>
internal static unsafe class NativeGl
{
    private const uint Renderer = 0x1F01;
    private const uint Multisample = 0x809D;
    private const uint Samples = 0x80A9;

    // Mesa's and others' renderers that draw on the processor, where every sample costs.
    private static readonly string[] SoftwareNames = { "llvmpipe", "softpipe", "swrast", "swiftshader", "software", "basic render" };

    private static readonly nint Library = Load();

    /// <summary>The current context's renderer, as the driver names it, or null when it cannot be asked.</summary>
    public static string? RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)Export("glGetString");
        if (getString == null)
        {
            return null;
        }
        var name = getString(Renderer);
        return name == null ? null : Marshal.PtrToStringUTF8((nint)name);
    }

    /// <summary>True when the renderer's name says it draws on the processor.</summary>
    public static bool IsSoftware(string? rendererName) =>
        rendererName is not null && SoftwareNames.Any(n => rendererName.Contains(n, StringComparison.OrdinalIgnoreCase));

    /// <summary>The samples of each pixel of the window being drawn: 0 or 1 when it is not multisampled, 0 when it cannot be asked.</summary>
    public static int SamplesPerPixel()
    {
        var getInteger = (delegate* unmanaged<uint, int*, void>)Export("glGetIntegerv");
        if (getInteger == null)
        {
            return 0;
        }
        var samples = 0;
        getInteger(Samples, &samples);
        return samples;
    }

    /// <summary>Turns multisampling of a multisampled window on or off.</summary>
    public static void SetMultisample(bool on)
    {
        var set = (delegate* unmanaged<uint, void>)Export(on ? "glEnable" : "glDisable");
        if (set != null)
        {
            set(Multisample);
        }
    }

    private static nint Export(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var f) ? f : 0;

    private static nint Load()
    {
        var names = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
            : new[] { "libGL.so.1", "libGL.so" };
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var handle))
            {
                return handle;
            }
        }
        return 0;
    }
}
