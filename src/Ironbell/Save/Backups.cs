using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Takes the backups of the saved game: one after every rebirth, one at every full hour of play
/// (timed by the scene's tweens on the game's time, which is the play time's), and one on request.
/// </summary>
public sealed class Backups : Component
{
    private const double Hour = 3600;

    public Save_Manager save_manager = null!;
    public BackupShelf shelf = null!;

    // The hours of play already backed up; counted from the game as loaded, so a start is no new hour.
    private double hoursBackedUp;

    /// <summary>The listener of the start-up's load: the next backup is at the next full hour of play.</summary>
    public void Loaded()
    {
        hoursBackedUp = Math.Floor(save_manager.PlayTimeAll / Hour);
        WaitForTheNextHour();
    }

    // The timer and the play time add up the frames apart: the hour is taken as reached when
    // either says so, and taken once.
    private void HourPlayed()
    {
        var hours = Math.Max(hoursBackedUp + 1, Math.Floor(save_manager.PlayTimeAll / Hour));
        hoursBackedUp = hours;
        Take(BackupKind.hourly);
        WaitForTheNextHour();
    }

    private void WaitForTheNextHour()
    {
        var left = (hoursBackedUp + 1) * Hour - save_manager.PlayTimeAll;
        Scene.Tweens.After((float)Math.Max(1.0, left), HourPlayed, key: this);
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
