using System.Globalization;
using Ironbell.Platform;

namespace Ironbell.Campaigns;

/// <summary>
/// What a killed saving game left in its folder. The save and its backup must each be a whole
/// text that the game wrote (every numbered field holds the same number) and that a start
/// accepts; the save must hold the last state reported saved or one after it, and the folder
/// must load with no error.
/// </summary>
public sealed record SavedFolder(long? Main, long? Backup, string? MainProblem, string? BackupProblem, string? LoadingProblem)
{
    public bool Whole => MainProblem is null && BackupProblem is null && LoadingProblem is null;

    /// <param name="first">The first state the game was to save.</param>
    /// <param name="lastReported">The last state the game printed as saved, or null when none.</param>
    /// <param name="ahead">How many states past the last reported one may already be on disk.</param>
    /// <param name="before">The state the folder held before the game started, or null when it was empty.</param>
    public static SavedFolder Judge(string folder, long first, long? lastReported, int ahead, long? before)
    {
        var main = Numbered(Path.Combine(folder, "savegame.json"), out var mainProblem);
        var backup = Numbered(Path.Combine(folder, "savegame.json.bak"), out var backupProblem);
        if (main is { } m)
        {
            var allowed = lastReported is { } last
                ? m >= last && m <= last + ahead
                : m == before || (m >= first && m < first + ahead);
            mainProblem ??= allowed ? null : $"state {m} on disk, {lastReported?.ToString(CultureInfo.InvariantCulture) ?? "none"} reported saved";
        }
        if (backupProblem == "missing" && before is null)
        {
            // The first save of an empty folder has nothing to keep yet.
            backupProblem = null;
        }
        if (main is { } a && backup is { } b && b > a)
        {
            backupProblem ??= $"backup {b} is newer than the save {a}";
        }
        return new SavedFolder(main, backup, mainProblem, backupProblem, LoadProblem(folder));
    }

    // The number the child wrote into a text, or null with the reason it is not a whole text of its.
    private static long? Numbered(string path, out string? problem)
    {
        if (!File.Exists(path))
        {
            problem = "missing";
            return null;
        }
        Save_Data record;
        try
        {
            record = JsonRecords.Deserialize<Save_Data>(PlainFile.ReadText(path, FilePreferenceStore.MaxTextBytes));
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidDataException)
        {
            problem = $"{Path.GetFileName(path)}: {e.Message}";
            return null;
        }
        var n = (long)record.played_session_count;
        var fields = new[] { Math.Round(record.Player_money.GetDouble()), record.Interestia_ads_showed_all, Math.Round(record.save_Items![^1].income.GetDouble()) };
        problem = fields.All(f => f == n) ? null : $"{Path.GetFileName(path)} mixes states: {n} and {string.Join(", ", fields)}";
        return n;
    }

    private static string? LoadProblem(string folder)
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1, Store = new FilePreferenceStore(folder) });
        shop.Scene.Tick(1f / 60f);
        var errors = shop.Scene.Log.Lines.Where(l => l.IsError).Select(l => l.Text).ToList();
        return shop.SaveManager.IsLoaded && errors.Count == 0 && Directory.GetFiles(folder, "*unreadable*").Length == 0
            ? null
            : $"the folder does not load cleanly: {string.Join("; ", errors)}";
    }
}
