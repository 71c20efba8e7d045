using System.Diagnostics;

namespace Ironbell.Desktop;

/// <summary>Finds font files on this machine: through fontconfig where it exists, else in the usual places.</summary>
internal static class FontFiles
{
    private static readonly string[] KnownLatin =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        InSystemFonts("segoeuib.ttf"),
        InSystemFonts("arialbd.ttf"),
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    };

    private static readonly string[] KnownChinese =
    {
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        InSystemFonts("simhei.ttf"),
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf",
    };

    /// <summary>A bold sans-serif face for the interface.</summary>
    public static string? Latin() =>
        Usable(Run("fc-match", "-f", "%{file}", "DejaVu Sans:bold"))
        ?? Usable(Run("fc-match", "-f", "%{file}", "sans-serif:bold"))
        ?? KnownLatin.FirstOrDefault(File.Exists);

    /// <summary>A face that covers Chinese, or null. fc-match would answer with any face; fc-list only lists real coverage.</summary>
    public static string? Chinese()
    {
        var listed = (Run("fc-list", ":lang=zh", "file") ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Trim().TrimEnd(':').Trim())
            .Where(File.Exists)
            .OrderBy(path => path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase) ? 1 : 0)
            .ThenBy(path => path, StringComparer.Ordinal)
            .ToList();
        return listed.FirstOrDefault() ?? KnownChinese.FirstOrDefault(File.Exists);
    }

    /// <summary>A file of the system's font folder where there is one (Windows), else a path that never exists.</summary>
    private static string InSystemFonts(string file)
    {
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        return folder.Length > 0 ? Path.Combine(folder, file) : "";
    }

    private static string? Usable(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return null;
        }
        var ext = Path.GetExtension(path).ToLowerInvariant();
        return File.Exists(path) && ext is ".ttf" or ".otf" ? path : null;
    }

    private static string? Run(string program, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args)
            {
                info.ArgumentList.Add(a);
            }
            using var process = Process.Start(info);
            if (process is null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(5000);
            return process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
