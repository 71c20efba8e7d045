using Ironbell.Platform;

namespace Ironbell;

/// <summary>Takes the backups of the saved game: one after every rebirth, one at every full hour of play, and one on request.</summary>
public sealed class Backups : Component
{
    private const double Hour = 3600;

    public Save_Manager save_manager = null!;
    public BackupShelf shelf = null!;

    // The hours of play already backed up; counted from the game as loaded, so a start is no new hour.
    private double hoursBackedUp = double.MaxValue;

    /// <summary>The listener of the start-up's load.</summary>
    public void Loaded() => hoursBackedUp = Math.Floor(save_manager.PlayTimeAll / Hour);

    public override void Update()
    {
        var hours = Math.Floor(save_manager.PlayTimeAll / Hour);
        if (hours > hoursBackedUp)
        {
            hoursBackedUp = hours;
            Take(BackupKind.hourly);
        }
    }

    /// <summary>The listener of the rebirth, which has just saved the new run.</summary>
    public void AfterRebirth() => Take(BackupKind.rebirth);

    /// <summary>Backs the game up as it stands; null when it is, else why not (which the log says too).</summary>
    public string? Take(BackupKind kind)
    {
        if (save_manager.CurrentText() is not { } text)
        {
            const string why = "the game holds a value no saved game may hold";
            Scene.Log.LogError("No backup taken: " + why + ".");
            return why;
        }
        try
        {
            var entry = shelf.Take(kind, text);
            Scene.Log.Log($"Backup {entry.Key} taken.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Scene.Log.LogError("No backup taken: " + e.Message);
            return e.Message;
        }
    }
}
