namespace Ironbell;

/// <summary>Why a backup was taken; each kind keeps its own newest ones. The names are part of the backups' file names.</summary>
public enum BackupKind
{
    rebirth,
    hourly,
    restore,
    import,
    newgame,
}
