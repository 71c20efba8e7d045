using System.Text;
using System.Text.RegularExpressions;

namespace Ironbell.Platform;

/// <summary>
/// One file per key in the save folder. A write goes to a temporary file, is flushed to disk and
/// renamed over the old text, so a crash mid-write leaves the old text whole; the previous text
/// is kept as KEY.json.bak.
/// </summary>
public sealed partial class FilePreferenceStore : IPreferenceStore
{
    private readonly string directory;

    public FilePreferenceStore(string directory)
    {
        this.directory = Path.GetFullPath(directory);
        Directory.CreateDirectory(this.directory);
    }

    public string Folder => directory;

    /// <summary>Test seam: runs after the temporary file is written and before it replaces the old text.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    public static string DefaultDirectory()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Ironbell");
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, "ironbell");
    }

    public string PathOf(string key) => Path.Combine(directory, CheckedKey(key) + ".json");

    public bool HasKey(string key) => File.Exists(PathOf(key));

    public string GetString(string key, string fallback = "")
    {
        var path = PathOf(key);
        return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : fallback;
    }

    public void SetString(string key, string value)
    {
        var path = PathOf(key);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = Encoding.UTF8.GetBytes(value);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        BeforeReplace?.Invoke(temp);
        if (File.Exists(path))
        {
            File.Copy(path, BackupOf(key), overwrite: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Every write is already durable when SetString returns.</summary>
    public void Save()
    {
    }

    public string? MoveAside(string key) => MoveFileAside(PathOf(key), CheckedKey(key));

    public string? GetBackup(string key)
    {
        var path = BackupOf(key);
        return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
    }

    public string? MoveBackupAside(string key) => MoveFileAside(BackupOf(key), CheckedKey(key) + ".bak");

    private string BackupOf(string key) => PathOf(key) + ".bak";

    private string? MoveFileAside(string path, string stem)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var target = Path.Combine(directory, $"{stem}.unreadable-{stamp}.json");
        for (var n = 2; File.Exists(target); n++)
        {
            target = Path.Combine(directory, $"{stem}.unreadable-{stamp}-{n}.json");
        }
        File.Move(path, target);
        return target;
    }

    /// <summary>Keys become file names, so only plain names are accepted: no path can be smuggled in.</summary>
    private static string CheckedKey(string key)
    {
        if (!KeyPattern().IsMatch(key))
        {
            throw new ArgumentException($"Preference key '{key}' must be letters, digits, '_' or '-'.", nameof(key));
        }
        return key;
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex KeyPattern();
}
