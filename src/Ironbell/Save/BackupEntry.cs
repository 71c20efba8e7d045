using System.Globalization;

namespace Ironbell;

/// <summary>One backup on the shelf: its key in the backups' store, why and when (UTC) it was taken, and its number within that second.</summary>
public sealed record BackupEntry(string Key, BackupKind Kind, DateTime TakenUtc, int N)
{
    /// <summary>When it was taken, in the player's time, as the list, the question and the note all say it.</summary>
    public string TakenText => TakenUtc.ToLocalTime().ToString("ddd d MMM yyyy, HH:mm", CultureInfo.CurrentCulture);

    /// <summary>What the backups list says of its kind.</summary>
    public string KindText => Kind switch
    {
        BackupKind.rebirth => "At a rebirth",
        BackupKind.hourly => "An hour of play",
        BackupKind.restore => "Before a restore",
        BackupKind.import => "Before an import",
        BackupKind.newgame => "Before a new game",
        _ => Kind.ToString(),
    };
}
