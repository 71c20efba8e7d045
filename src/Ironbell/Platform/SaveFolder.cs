namespace Ironbell.Platform;

/// <summary>
/// Where each system keeps a program's files, the older places this game used, and whether a
/// folder can hold the save at all.
/// </summary>
public static class SaveFolder
{
    /// <summary>
    /// Linux: $XDG_DATA_HOME/ironbell, else ~/.local/share/ironbell (a relative XDG_DATA_HOME is
    /// ignored, as the XDG base directory rules say); Windows: %APPDATA%\Ironbell; macOS:
    /// ~/Library/Application Support/Ironbell.
    /// </summary>
    public static string Default(SaveHost host) => host.Kind switch
    {
        SystemKind.Windows => Path.Combine(host.AppData, "Ironbell"),
        SystemKind.MacOS => Path.Combine(host.Home, "Library", "Application Support", "Ironbell"),
        _ => XdgFolder(host),
    };

    /// <summary>Folders that earlier versions used on this system, where a save may still lie.</summary>
    public static IReadOnlyList<string> Older(SaveHost host) => host.Kind switch
    {
        // Before macOS had its own place, it was given the Linux one.
        SystemKind.MacOS => new[] { XdgFolder(host) },
        _ => Array.Empty<string>(),
    };

    /// <summary>Why folder cannot hold the save (one short clause), or null when it can: it is made if missing and written to once.</summary>
    public static string? Problem(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder))
        {
            return "no folder is named";
        }
        string full;
        try
        {
            full = Path.GetFullPath(folder);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "it is not a valid path";
        }
        if (File.Exists(full))
        {
            return "it is a file, not a folder";
        }
        try
        {
            Directory.CreateDirectory(full);
            var probe = Path.Combine(full, $".write-test-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "it cannot be written (" + e.Message.TrimEnd('.') + ")";
        }
    }

    private static string XdgFolder(SaveHost host)
    {
        var xdg = host.Environment("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(host.Home, ".local", "share");
        return Path.Combine(root, "ironbell");
    }
}
