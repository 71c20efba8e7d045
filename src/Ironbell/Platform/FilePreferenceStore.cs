using System.Text;
using System.Text.RegularExpressions;

namespace Ironbell.Platform;

/// <summary>
/// One file per key in the save folder, KEY.json, and the text before its last write, KEY.json.bak.
/// A write goes to a new temporary file that is flushed to disk; the old text reaches the backup
/// through a temporary file of its own, flushed and renamed; then the new text is renamed over
/// the old one. So at every instant both names hold a whole text, whenever the game is killed.
/// Only plain files of a bounded size are read (see <see cref="PlainFile"/>); anything else under
/// a name the store reads is refused as damaged.
/// </summary>
public sealed partial class FilePreferenceStore : IPreferenceStore
{
    /// <summary>A save is about 7 KB; a text past this is no save of the game's, and reading it would only cost memory.</summary>
    public const int MaxTextBytes = 1 << 20;

    /// <summary>Unreadable texts kept aside per name: the newest ones, enough to recover by hand.</summary>
    public const int KeptAside = 5;

    private readonly string directory;

    public FilePreferenceStore(string directory)
    {
        this.directory = Path.GetFullPath(directory);
        Directory.CreateDirectory(this.directory);
    }

    public string Folder => directory;

    /// <summary>Test seam: runs after the temporary file is written and before it replaces the old text.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    public string PathOf(string key) => Path.Combine(directory, CheckedKey(key) + ".json");

    /// <summary>True when anything is under the key's name, even something that is not a text (reading it then says why).</summary>
    public bool HasKey(string key) => PlainFile.Exists(PathOf(key));

    /// <exception cref="InvalidDataException">What is under the key's name is not a plain file of a save's size.</exception>
    public string GetString(string key, string fallback = "")
    {
        var path = PathOf(key);
        return PlainFile.Exists(path) ? PlainFile.ReadText(path, MaxTextBytes) : fallback;
    }

    public void SetString(string key, string value)
    {
        var path = PathOf(key);
        var temp = path + ".tmp";
        PlainFile.WriteNew(temp, Encoding.UTF8.GetBytes(value));
        BeforeReplace?.Invoke(temp);
        KeepAsBackup(path, BackupOf(key));
        File.Move(temp, path, overwrite: true);
        FolderSync.Flush(directory);
    }

    /// <summary>The keys whose name holds a plain file; a link or a folder under a key's name is no text of ours.</summary>
    public IReadOnlyList<string> Keys() =>
        Directory.EnumerateFiles(directory, "*.json")
            .Select(path => Path.GetFileName(path)[..^".json".Length])
            .Where(key => IsKey(key) && PlainFile.IsPlain(PathOf(key)))
            .ToList();

    /// <summary>Removes the key's text and its backup (a link itself, never what it points to).</summary>
    public void DeleteKey(string key)
    {
        PlainFile.Remove(PathOf(key));
        PlainFile.Remove(BackupOf(key));
        FolderSync.Flush(directory);
    }

    /// <summary>Every write is already durable when SetString returns.</summary>
    public void Save()
    {
    }

    public string? MoveAside(string key) => MoveAsideAndPrune(PathOf(key), CheckedKey(key));

    /// <exception cref="InvalidDataException">What is under the backup's name is not a plain file of a save's size.</exception>
    public string? GetBackup(string key)
    {
        var path = BackupOf(key);
        return PlainFile.Exists(path) ? PlainFile.ReadText(path, MaxTextBytes) : null;
    }

    public string? MoveBackupAside(string key) => MoveAsideAndPrune(BackupOf(key), CheckedKey(key) + ".bak");

    private string BackupOf(string key) => PathOf(key) + ".bak";

    // The text about to be replaced becomes the backup through its own flushed temporary file, so
    // the backup is never a half-copied file. Only a plain text of a save's size is kept: anything
    // else under the main name is replaced by the rename that follows and never followed.
    private static void KeepAsBackup(string path, string backup)
    {
        if (!PlainFile.IsPlain(path))
        {
            return;
        }
        byte[] old;
        try
        {
            old = PlainFile.ReadBytes(path, MaxTextBytes);
        }
        catch (InvalidDataException)
        {
            return;
        }
        var temp = backup + ".tmp";
        PlainFile.WriteNew(temp, old);
        File.Move(temp, backup, overwrite: true);
    }

    private string? MoveAsideAndPrune(string path, string stem)
    {
        var aside = AsideFiles.Move(directory, path, stem);
        if (aside is not null)
        {
            AsideFiles.KeepNewest(directory, stem, KeptAside);
        }
        return aside;
    }

    /// <summary>
    /// Keys become file names, so only plain names are accepted: no path can be smuggled in, not
    /// even by a closing line break, and no name that Windows keeps for a device.
    /// </summary>
    private static string CheckedKey(string key)
    {
        if (!IsKey(key))
        {
            throw new ArgumentException($"Preference key '{key}' must be 1 to 64 letters, digits, '_' or '-', and no device name.", nameof(key));
        }
        return key;
    }

    private static bool IsKey(string key) => KeyPattern().IsMatch(key) && !DeviceName().IsMatch(key);

    [GeneratedRegex(@"\A[A-Za-z0-9_-]{1,64}\z")]
    private static partial Regex KeyPattern();

    [GeneratedRegex(@"\A(CON|PRN|AUX|NUL|COM[0-9]|LPT[0-9])\z", RegexOptions.IgnoreCase)]
    private static partial Regex DeviceName();
}
