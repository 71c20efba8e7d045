using System.Globalization;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The rotating backups of the saved game, one text each in a store of their own (the save
/// folder's backups folder, so each is written as safely as the save itself). A backup is named
/// KIND-STAMP, or KIND-STAMP-N for the Nth backup of the same second (of any kind), after the UTC time it was taken;
/// of each kind the newest <see cref="KeptPerKind"/> are kept. Keys that are not so named are
/// none of the shelf's and are left alone.
/// </summary>
public sealed class BackupShelf(IPreferenceStore store, Func<DateTime>? utcNow = null)
{
    public const int KeptPerKind = 10;
    private const string StampFormat = "yyyyMMdd-HHmmss";

    private readonly Func<DateTime> clock = utcNow ?? (() => DateTime.UtcNow);

    /// <summary>Writes text as a new backup of kind and drops the oldest of that kind past the kept number; its entry.</summary>
    /// <exception cref="IOException">The backup could not be written.</exception>
    public BackupEntry Take(BackupKind kind, string text)
    {
        var now = clock();
        var stamp = now.ToString(StampFormat, CultureInfo.InvariantCulture);
        var taken = Entries().Where(e => e.TakenUtc == Truncated(now)).Select(e => e.N).DefaultIfEmpty(0).Max();
        var entry = new BackupEntry(Key(kind, stamp, taken + 1), kind, Truncated(now), taken + 1);
        store.SetString(entry.Key, text);
        foreach (var old in Entries().Where(e => e.Kind == kind).Skip(KeptPerKind))
        {
            store.DeleteKey(old.Key);
        }
        return entry;
    }

    /// <summary>Every backup, newest first.</summary>
    public IReadOnlyList<BackupEntry> Entries() =>
        store.Keys().Select(Parse).OfType<BackupEntry>()
            .OrderByDescending(e => e.TakenUtc).ThenByDescending(e => e.N).ThenBy(e => e.Key, StringComparer.Ordinal)
            .ToList();

    /// <summary>The text of a backup.</summary>
    /// <exception cref="InvalidDataException">What is under its name is no plain text of a save's size.</exception>
    /// <exception cref="IOException">It could not be read, or is gone.</exception>
    public string Read(BackupEntry entry) =>
        store.HasKey(entry.Key) ? store.GetString(entry.Key) : throw new FileNotFoundException($"The backup {entry.Key} is gone.");

    private static string Key(BackupKind kind, string stamp, int n) => n == 1 ? $"{kind}-{stamp}" : $"{kind}-{stamp}-{n}";

    private static DateTime Truncated(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Utc);

    private static BackupEntry? Parse(string key)
    {
        var dash = key.IndexOf('-');
        if (dash <= 0 || !Enum.TryParse<BackupKind>(key[..dash], ignoreCase: false, out var kind) || kind.ToString() != key[..dash])
        {
            return null;
        }
        var rest = key[(dash + 1)..];
        if (rest.Length < StampFormat.Length
            || !DateTime.TryParseExact(rest[..StampFormat.Length], StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var taken))
        {
            return null;
        }
        var tail = rest[StampFormat.Length..];
        if (tail.Length == 0)
        {
            return new BackupEntry(key, kind, taken, 1);
        }
        return tail[0] == '-' && int.TryParse(tail[1..], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 2 && Key(kind, rest[..StampFormat.Length], n) == key
            ? new BackupEntry(key, kind, taken, n)
            : null;
    }
}
