using Ironbell.Platform;

namespace Ironbell;

/// <summary>What a program chooses when it builds the shop scene.</summary>
public sealed record ShopSceneOptions
{
    public int? Seed { get; init; }

    /// <summary>Where the game is saved; a memory store when not given.</summary>
    public IPreferenceStore? Store { get; init; }

    /// <summary>The save folder, for files beside the save (analytics); null for none.</summary>
    public string? SaveDirectory { get; init; }

    /// <summary>
    /// The advert service waits on the wall clock and reports from worker threads, as a real
    /// SDK does: the desktop's choice. Otherwise it runs on the scene's game time, so the same
    /// seed replays the same run.
    /// </summary>
    public bool RealTimeAdverts { get; init; }

    /// <summary>
    /// Autosaves are written on a worker, so a slow disk never holds a frame: the programs'
    /// choice. Otherwise every save is written before it returns.
    /// </summary>
    public bool SaveInBackground { get; init; }

    /// <summary>Customers let in at once, and spawned quickly, to measure drawing under load; null for the game as it is.</summary>
    public int? Crowd { get; init; }

    /// <summary>
    /// The wall clock, from which the time away since the last save is read: the desktop's
    /// choice. Without one no time away is credited unless given outright, so runs repeat.
    /// </summary>
    public TimeProvider? Clock { get; init; }

    /// <summary>The shop's camera, props and tables; the authored shop_layout.json when not given.</summary>
    public ShopLayout? Layout { get; init; }

    /// <summary>Where the backups are kept: the save folder's backups folder when not given, or one in memory without a save folder.</summary>
    public IPreferenceStore? Backups { get; init; }

    /// <summary>The desktop's clipboard, for export and import; one of the program's own when not given.</summary>
    public IClipboard? Clipboard { get; init; }

    /// <summary>A note shown to the player once the scene has started (what came of starting it afresh).</summary>
    public string? Notice { get; init; }

    /// <summary>The scene is started afresh in a session (a restored, imported or new game): the time since its save is no time away.</summary>
    public bool StartedAfresh { get; init; }

    /// <summary>Start a new game over the saved one instead of loading it (the store keeps the old as its backup).</summary>
    public bool NewGame { get; init; }
}
