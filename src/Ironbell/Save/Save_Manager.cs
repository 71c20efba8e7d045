using System.Text.Json;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Writes the game to the preference store on request and reads it once at start. A saved text
/// that cannot be read, or holds values no game writes, is moved aside (kept) and the backup is
/// tried in its place; with neither, the game starts new. Every text is checked as a start would
/// read it before it is written, and the autosave's text is written behind the game.
/// </summary>
public sealed class Save_Manager : Component
{
    public Player player = null!;
    public SounManager sounManager = null!;
    private readonly string path = "savegame";
    private bool is_loaded;
    public Save_Data? s_data;
    public Save_Data? l_data;

    /// <summary>Where the game is kept; the scene gives its store.</summary>
    public IPreferenceStore store = null!;

    /// <summary>The earnings while away: the moment a save records, and the credit for the time since the last.</summary>
    public AwayEarnings away = null!;

    /// <summary>The first-minute hints: which are done is kept with the game.</summary>
    public FirstMinuteHints? hints;

    /// <summary>How the texts reach the store; the scene gives it.</summary>
    public SaveWriter writer = null!;

    private float timerAtLastSave;

    // Texts handed to the writer whose end has not been told yet.
    private readonly Queue<Task<string?>> unreported = new();

    // Until the start-up has read the store, a save would replace the player's game with a fresh
    // one; and a text the store failed to hand over is not written over either.
    private bool mayWrite;

    /// <summary>True once a saved game has been applied.</summary>
    public bool IsLoaded => is_loaded;

    /// <summary>Saves written to the store since the scene started.</summary>
    public int SavesWritten { get; private set; }

    /// <summary>Saves and waits until the text is on disk (the rebirth's and the exit's save).</summary>
    public void Save() => Write(wait: true);

    /// <summary>Saves without holding the frame: the text is taken now and written behind the game.</summary>
    public void Autosave() => Write(wait: false);

    private void Write(bool wait)
    {
        if (!mayWrite)
        {
            Scene.Log.LogError("Not saved: the saved game has not been read.");
            return;
        }
        var data = player.data;
        // Only the play since the previous save is new: the timer runs from the start of the session.
        data.played_time_all += player.timer - timerAtLastSave;
        timerAtLastSave = player.timer;
        s_data = SaveRecord.Capture(data, sounManager, away, hints);
        // The record is judged as a start would judge its text: one that would be refused there
        // must not replace the last good one (nor, a save later, its backup). Its text reads back
        // to the same values, NaN and the infinities too, so the text itself is not read back.
        if (SaveCheck.Problem(s_data, player.data) is { } problem)
        {
            Scene.Log.LogError($"Not saved: the game holds a value no saved game may hold ({problem}); the last good save is kept.");
            return;
        }
        var text = JsonRecords.Serialize(s_data);
        var written = writer.Write(path, text);
        unreported.Enqueue(written);
        if (wait)
        {
            written.Wait();
        }
        ReportWritten();
    }

    public override void Update() => ReportWritten();

    // Writes are told in the order they were handed in, on the game loop, as each ends.
    private void ReportWritten()
    {
        while (unreported.TryPeek(out var first) && first.IsCompleted)
        {
            Written(unreported.Dequeue().Result);
        }
    }

    // Told on the game loop, with why the text is not on disk, or null when it is.
    private void Written(string? failure)
    {
        if (failure is not null)
        {
            Scene.Log.LogError("The game could not be saved: " + failure);
            return;
        }
        SavesWritten++;
        Scene.Log.LogDebug("Data is saved");
    }

    public void Load()
    {
        Save_Data? record;
        try
        {
            record = ReadMain() ?? ReadBackup();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Scene.Log.LogError("The saved game could not be read and is left as it is; this session is not saved: " + e.Message);
            return;
        }
        mayWrite = true;
        if (record is null)
        {
            away.Arrived(null);
            return;
        }
        l_data = record;
        player.LoadGame(l_data);
        ApplySettings(l_data.save_Settings);
        hints?.Loaded(l_data.hints_done);
        is_loaded = true;
        Scene.Log.Log("Data is loaded");
        // Last: the credit is reckoned from the loaded shop and its settings.
        away.Arrived(l_data.saved_time_utc);
    }

    private Save_Data? ReadMain()
    {
        if (!store.HasKey(path))
        {
            return null;
        }
        var record = Read(() => store.GetString(path), out var problem);
        if (record is null)
        {
            var aside = store.MoveAside(path);
            Scene.Log.LogError($"The saved game is unreadable ({problem}); it is kept as {aside}.");
        }
        return record;
    }

    // The backup is the text before the last save: a game at most one autosave older.
    private Save_Data? ReadBackup()
    {
        var record = Read(() => store.GetBackup(path), out var problem);
        if (record is null && problem is null)
        {
            return null;
        }
        if (record is null)
        {
            var aside = store.MoveBackupAside(path);
            Scene.Log.LogError($"The backup of the saved game is unreadable ({problem}); it is kept as {aside}. The game starts new.");
            return null;
        }
        Scene.Log.LogError("The saved game was restored from its backup.");
        return record;
    }

    // Null with no problem when there is no text at all. What the store finds under the name that
    // is no plain text of a save's size (a link, a pipe, a huge file) is damaged like a bad text.
    private Save_Data? Read(Func<string?> text, out string? problem)
    {
        Save_Data record;
        try
        {
            var t = text();
            if (t is null)
            {
                problem = null;
                return null;
            }
            record = JsonRecords.Deserialize<Save_Data>(t);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            problem = e.Message;
            return null;
        }
        problem = SaveCheck.Problem(record, player.data);
        return problem is null ? record : null;
    }

    // A text without settings leaves them as they are.
    private void ApplySettings(Save_Settings? settings)
    {
        if (settings is null)
        {
            return;
        }
        sounManager.SetSound(settings.isSound);
        sounManager.SetMusic(settings.isMusic);
        away.SetEarnWhileAway(settings.isEarnWhileAway);
    }
}
