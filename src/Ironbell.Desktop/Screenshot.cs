using static Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Ironbell.Desktop;

/// <summary>
/// Writes what has been drawn this frame to a PNG. Read back from the frame before it is shown,
/// and written to the path as given (TakeScreenshot would put it under the working folder).
/// </summary>
internal static class Screenshot
{
    public static bool Save(string file)
    {
        var path = Path.GetFullPath(file);
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        var saved = ExportImage(image, path);
        UnloadImage(image);
        if (!saved)
        {
            Console.Error.WriteLine($"The screenshot could not be written to {path}.");
        }
        return saved;
    }
}
