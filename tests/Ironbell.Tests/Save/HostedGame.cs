using Ironbell.Platform;

namespace Ironbell.Tests.Save;

/// <summary>A game run by a host, as the desktop runs it: started afresh from its store when it asks.</summary>
internal static class HostedGame
{
    /// <summary>A hosted game on a save folder (its real stores and backups folder; no analytics), run for its first frame.</summary>
    public static ShopHost InFolder(string folder, IClipboard? clipboard = null) => Started(new ShopSceneOptions
    {
        Seed = 1,
        Store = new FilePreferenceStore(folder),
        Backups = new FilePreferenceStore(Path.Combine(folder, "backups")),
        Clipboard = clipboard,
    });

    /// <summary>A hosted game in memory, run for its first frame.</summary>
    public static ShopHost InMemory(IClipboard? clipboard = null) =>
        Started(new ShopSceneOptions { Seed = 1, Store = new MemoryPreferenceStore(), Clipboard = clipboard });

    public static ShopHost Started(ShopSceneOptions options)
    {
        var host = new ShopHost(options);
        host.Tick(Game.Frame);
        return host;
    }

    /// <summary>Presses buttons by name in turn, as a player's clicks would; each must be shown and interactable.</summary>
    public static void Press(this ShopHost host, params string[] names)
    {
        foreach (var name in names)
        {
            Assert.True(host.Current.Scene.Ui.Press(name), $"no shown, interactable '{name}' to press");
        }
    }

    /// <summary>The money of the running game, in whole gold.</summary>
    public static double Money(this ShopHost host) => Math.Round(host.Current.Data.PlayerMoney.GetDouble());

    /// <summary>The money of the game the store holds, in whole gold.</summary>
    public static double SavedMoney(IPreferenceStore store) => Math.Round(SavedGame.Read(store).Player_money.GetDouble());

    public static List<string> BackedUpKeys(this ShopHost host) => host.Current.BackupShelf.Entries().Select(e => e.Key).ToList();

    /// <summary>The money of each backup, newest first, in whole gold.</summary>
    public static List<(BackupKind Kind, double Money)> BackedUp(this ShopHost host) =>
        host.Current.BackupShelf.Entries()
            .Select(e => (e.Kind, Math.Round(JsonRecords.Deserialize<Save_Data>(host.Current.BackupShelf.Read(e)).Player_money.GetDouble())))
            .ToList();
}
