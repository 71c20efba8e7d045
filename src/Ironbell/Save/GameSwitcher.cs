using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Replaces the game being played: by a backup, by an imported text or by a new game. The game
/// as it stands is backed up first; the other text is judged exactly as a start judges the saved
/// game and written as the saved game; then the scene is started afresh from the store, so the
/// game loads through the start's own path. Whatever is refused changes nothing.
/// </summary>
public sealed class GameSwitcher : Component
{
    public Save_Manager save_manager = null!;
    public Backups backups = null!;
    public BackupShelf shelf = null!;

    /// <summary>Asks for the scene to be started afresh from the store once the frame is over (true for a new game), and what to tell the player then.</summary>
    public Action<bool, string> startAfresh = (_, _) => { };

    /// <summary>The record of a backup, or null with why it cannot be played.</summary>
    public Save_Data? Inspect(BackupEntry entry, out string? problem)
    {
        string text;
        try
        {
            text = shelf.Read(entry);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        return save_manager.Check(text, out problem);
    }

    public ToolOutcome Restore(BackupEntry entry)
    {
        string text;
        try
        {
            text = shelf.Read(entry);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return Refuse($"The backup cannot be read ({e.Message}); nothing was changed.");
        }
        if (save_manager.Check(text, out var problem) is null)
        {
            return Refuse($"The backup is damaged ({problem}); nothing was changed.");
        }
        return Replace(text, BackupKind.restore, $"The backup of {entry.TakenText} is restored.");
    }

    /// <summary>Plays text in place of the game; text is judged again here, whoever judged it before.</summary>
    public ToolOutcome Import(string text)
    {
        if (save_manager.Check(text, out var problem) is null)
        {
            return Refuse($"The imported game is damaged ({problem}); nothing was changed.");
        }
        return Replace(text, BackupKind.import, "The imported game is being played.");
    }

    public ToolOutcome NewGame()
    {
        if (backups.Take(BackupKind.newgame) is { } failure)
        {
            return Refuse($"The game could not be backed up ({failure}), so it is kept as it is.");
        }
        // Saved once more, so the store's own backup of the saved game holds it too.
        save_manager.Save();
        save_manager.Close();
        const string done = "A new game begins. The old one is kept among the backups.";
        startAfresh(true, done);
        Scene.Log.Log("The game is given up for a new one; its backup is kept.");
        return new ToolOutcome(true, done);
    }

    private ToolOutcome Replace(string text, BackupKind before, string done)
    {
        if (backups.Take(before) is { } failure)
        {
            return Refuse($"The game could not be backed up ({failure}), so it is kept as it is.");
        }
        // Saved once more, so the store's own backup of the saved game holds it too.
        save_manager.Save();
        if (save_manager.WriteAsSavedGame(text) is { } notWritten)
        {
            return Refuse($"The game could not be replaced ({notWritten}); nothing was changed.");
        }
        startAfresh(false, done);
        Scene.Log.Log(done);
        return new ToolOutcome(true, done);
    }

    private ToolOutcome Refuse(string message)
    {
        Scene.Log.LogWarning(message);
        return ToolOutcome.Refused(message);
    }
}
