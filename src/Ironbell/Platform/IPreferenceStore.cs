namespace Ironbell.Platform;

/// <summary>Persistent texts by key, as the game's save needs them.</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    /// <summary>
    /// The text stored under key, or fallback when there is none. Throws
    /// <see cref="InvalidDataException"/> when what is stored is no text the store will read
    /// (a file store refuses links, pipes, folders and huge files): the game treats it as damaged.
    /// </summary>
    string GetString(string key, string fallback = "");

    void SetString(string key, string value);

    /// <summary>The keys that hold a text, in no particular order.</summary>
    IReadOnlyList<string> Keys();

    /// <summary>Removes the text of key and its backup; nothing when there is none.</summary>
    void DeleteKey(string key);

    /// <summary>Makes every text set so far durable.</summary>
    void Save();

    /// <summary>
    /// Moves the text of key aside (kept, never overwritten) so a fresh one can take its place;
    /// returns where it went, or null when there was nothing to move.
    /// </summary>
    string? MoveAside(string key);

    /// <summary>The text key held before its last write, for a store that keeps one; null when there is none. Refuses as GetString does.</summary>
    string? GetBackup(string key);

    /// <summary>Moves the backup of key aside as <see cref="MoveAside"/> does; returns where it went, or null.</summary>
    string? MoveBackupAside(string key);
}
