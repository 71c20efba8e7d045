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

    // Set once the store holds the game this scene is replaced by.
    private bool closed;

    /// <summary>Start a new game: the store's game is not read, and the fresh one is saved over it at once (the store keeps the old as its backup).</summary>
    public bool startNew;

    /// <summary>The scene was started afresh in the session (a restored, imported or new game).</summary>
    public bool startedAfresh;

    /// <summary>Fired once the start-up has read the store and applied what it holds, or started a new game.</summary>
    public readonly ChangeEvent onLoaded = new();

    /// <summary>True once a saved game has been applied.</summary>
    public bool IsLoaded => is_loaded;

    /// <summary>Saves written to the store since the scene started.</summary>
    public int SavesWritten { get; private set; }

    /// <summary>Saves and waits until the text is on disk (the rebirth's and the exit's save).</summary>
    public void Save() => SaveAndWait();

    /// <summary>
    /// Saves without holding the frame: the game is taken now, and its text made and written behind
    /// the game, unless the next autosave comes before the writer has begun it. The text (made when
    /// asked for, if the writer has not made it), or null when the game was not taken.
    /// </summary>
    public Lazy<string>? Autosave() => Write(mayBeOvertaken: true)?.Text;

    /// <summary>Saves and waits until the text is on disk; the text written, or null when it was not (the log says why).</summary>
    public string? SaveAndWait()
    {
        if (Write() is not { } written)
        {
            return null;
        }
        written.Done.Wait();
        ReportWritten();
        return written.Done.Result is null ? written.Text.Value : null;
    }

    /// <summary>
    /// Puts a text that <see cref="Check"/> accepted in the store as the saved game, waits until it
    /// is on disk and writes nothing after it: the scene is about to be started afresh from it.
    /// Null when it is written, else why not (and the game goes on saving as before).
    /// </summary>
    public string? WriteAsSavedGame(string text)
    {
        if (!mayWrite)
        {
            return "the saved game could not be read at start, so nothing may replace it";
        }
        var done = writer.Write(path, text);
        unreported.Enqueue(done);
        done.Wait();
        ReportWritten();
        closed = done.Result is null;
        return done.Result;
    }

    /// <summary>
    /// No more saves from this scene, once the ones on their way are on disk: the game is started
    /// afresh, and a late autosave of this one must not land over what the new one writes.
    /// </summary>
    public void Close()
    {
        closed = true;
        foreach (var pending in unreported)
        {
            pending.Wait();
        }
        ReportWritten();
    }

    /// <summary>The record of a text, judged exactly as a start judges the saved game; null with the problem when it would be refused.</summary>
    public Save_Data? Check(string text, out string? problem) => Read(() => text, out problem, inPlainWords: true);

    /// <summary>The text a save would write now, without writing it; null when the game holds a value no save may hold.</summary>
    public string? CurrentText()
    {
        var record = SaveRecord.Capture(player.data, sounManager, away);
        record.played_time_all = PlayTimeAll;
        var text = JsonRecords.Serialize(record);
        return Read(() => text, out _) is null ? null : text;
    }

    /// <summary>Play time over all saves, with the play since the last one.</summary>
    public double PlayTimeAll => player.data.played_time_all + player.timer - timerAtLastSave;

    private (Lazy<string> Text, Task<string?> Done)? Write(bool mayBeOvertaken = false)
    {
        if (closed)
        {
            return null;
        }
        if (!mayWrite)
        {
            Scene.Log.LogError("Not saved: the saved game has not been read.");
            return null;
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
            return null;
        }
        // The record is the game's as it is now and nothing changes it after, so its text may be
        // made on the writer's thread; made once, whoever asks first.
        var record = s_data;
        var text = new Lazy<string>(() => JsonRecords.Serialize(record));
        // An overtaken text shares the end of the one that overtook it, and is told as saved with it.
        var done = writer.Write(path, () => text.Value, mayBeOvertaken);
        unreported.Enqueue(done);
        ReportWritten();
        return (text, done);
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
        if (startNew)
        {
            mayWrite = true;
            player.data.played_session_count = 1;
            Scene.Log.Log("A new game is started.");
            away.Arrived(null);
            Save();
            onLoaded.Invoke();
            return;
        }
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
        if (record is not null)
        {
            l_data = record;
            player.LoadGame(l_data);
            ApplySettings(l_data.save_Settings);
            hints?.Loaded(l_data.hints_done);
            is_loaded = true;
            Scene.Log.Log("Data is loaded");
        }
        // Each start of the game, and each game started afresh in a session, is a session of it.
        player.data.played_session_count += 1;
        // Last: the credit is reckoned from the loaded shop and its settings. A game restored or
        // imported in the session was not left alone since its save: no time away is credited.
        away.Arrived(startedAfresh ? null : l_data?.saved_time_utc);
        onLoaded.Invoke();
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
    private Save_Data? Read(Func<string?> text, out string? problem, bool inPlainWords = false)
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
            problem = inPlainWords && e is JsonException json ? Unreadable(json) : e.Message;
            return null;
        }
        problem = SaveCheck.Problem(record, player.data);
        return problem is null ? record : null;
    }

    // What a player is told of a text the reader gave up on: where, not the reader's own words.
    private static string Unreadable(JsonException e)
    {
        var at = e.Path is { Length: > 1 } path ? " at " + path.TrimStart('$', '.') : "";
        var where = e.LineNumber is { } line && e.BytePositionInLine is { } column ? $", line {line + 1}, character {column + 1}" : "";
        return $"cut short or not a saved game's text{at}{where}";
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
