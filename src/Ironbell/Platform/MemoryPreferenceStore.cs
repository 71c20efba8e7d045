/*
 * Keeps current values and one earlier value per key in two dictionaries: SetString copies the
 * value it replaces into the backups, and the two move-aside methods take an entry out and keep
 * its text in MovedAside under a new name.
 */
namespace Ironbell.Platform;

/// <summary>A store that lives in memory only: for tests and runs that must not touch the disk.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> values = new();
    private readonly Dictionary<string, string> backups = new();

    public Dictionary<string, string> MovedAside { get; } = new();

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;

    public void SetString(string key, string value)
    {
        if (values.TryGetValue(key, out var old))
        {
            backups[key] = old;
        }
        values[key] = value;
    }

    public IReadOnlyList<string> Keys() => values.Keys.ToList();

    public void DeleteKey(string key)
    {
        values.Remove(key);
        backups.Remove(key);
    }

    public void Save()
    {
    }

    /// <summary>
    /// The backup stays, so GetBackup can still answer once the value is gone.
    /// </summary>
    public string? MoveAside(string key) => values.Remove(key, out var old) ? KeepAside(key, old) : null;

    public string? GetBackup(string key) => backups.TryGetValue(key, out var v) ? v : null;

    public string? MoveBackupAside(string key) => backups.Remove(key, out var old) ? KeepAside(key + ".bak", old) : null;

    private string KeepAside(string stem, string text)
    {
        // The number counts everything set aside so far: if the first is the backup of "a", it
        // becomes "a.bak.unreadable-1".
        var name = $"{stem}.unreadable-{MovedAside.Count + 1}";
        MovedAside[name] = text;
        return name;
    }
}
