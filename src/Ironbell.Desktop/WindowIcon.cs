using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// Gives the window the game's icon at start, on every system: X11 and Windows show it in the
/// title bar and task bar; macOS takes the bundle's icon instead and ignores this one.
/// </summary>
internal static class WindowIcon
{
    private const string Resource = "Ironbell.Desktop.Icon.ironbell-256.png";

    public static void Set()
    {
        using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException($"The icon {Resource} is not built into the program.");
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        var image = LoadImageFromMemory(".png", bytes.ToArray());
        SetWindowIcon(image);
        UnloadImage(image);
    }
}
