/*
 * Drives the new-game choice of the saves panel from its buttons to the restarted game. Pressing
 * Yes only asks for the restart: StartAfreshIfAsked carries it out, and the Tick after it runs the
 * new game's first frame, so host.Current has to be read again afterwards. The tests then look at
 * the live game, the save file and the backups.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Save;

public sealed class NewGameTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance of the class for each test, so every test works in a folder of its
    /// own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-newgame-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_new_game_says_what_is_lost_backs_the_old_one_up_and_starts_fresh_from_then_on()
    {
        var host = HostedGame.InFolder(folder);
        // 3e12 gold and a rebirth leave fame and a rebirth count behind, so the zeros checked
        // below cannot be leftovers of an untouched game.
        host.Current.Player.AddMoney(new BFloat(3, 12));
        host.Current.Manager.Reincarnation();
        host.Current.Player.AddMoney(555);
        host.Current.Player.AddDiamond(12);

        host.Press("OpenSettings", SettingsPanelView.SavesButton, SavesPanelView.NewGameButton);
        Assert.Contains("fame, relics, diamonds, achievements", host.Current.Confirm.text.text);
        host.Press(ConfirmDialogView.YesButton);
        Assert.True(host.StartAfreshIfAsked());
        host.Tick(Game.Frame);

        var shop = host.Current;
        Assert.Equal((0.0, 0.0, 0.0, 1), (shop.Data.PlayerMoney.GetDouble(), shop.Data.Reputation.GetDouble(), shop.Data.Diamond.GetDouble(), shop.Data.items[0].level));
        // The rebirth emptied the purse before 555 was added, so the newest backup holds 555 and
        // not 3e12.
        Assert.Equal((BackupKind.newgame, 555.0), host.BackedUp()[0]);
        var store = new FilePreferenceStore(folder);
        Assert.Equal(0, HostedGame.SavedMoney(store));
        Assert.Equal(555, Math.Round(JsonRecords.Deserialize<Save_Data>(store.GetBackup(SavedGame.Key)!).Player_money.GetDouble()));
        var later = SavedGame.Start(store);
        Assert.Equal((0.0, 0.0), (later.Data.PlayerMoney.GetDouble(), later.Data.Reincarnation_count));
    }

    [Fact]
    public void Saying_no_to_a_new_game_keeps_the_game()
    {
        var host = HostedGame.InMemory();
        host.Current.Player.AddMoney(555);

        host.Press("OpenSettings", SettingsPanelView.SavesButton, SavesPanelView.NewGameButton, ConfirmDialogView.NoButton);

        Assert.False(host.StartAfreshIfAsked());
        Assert.Equal(555, host.Money());
        Assert.Empty(host.BackedUpKeys());
    }

    [Fact]
    public void A_late_autosave_of_the_old_game_never_lands_over_the_new_one()
    {
        var host = HostedGame.Started(new ShopSceneOptions { Seed = 1, Store = new FilePreferenceStore(folder), SaveInBackground = true });
        host.Current.Player.AddMoney(555);
        // This write may still be under way in the background when the new game is made; if it
        // landed last, the file would read 555 at the end instead of 0.
        host.Current.SaveManager.Autosave();

        Assert.True(host.Current.Switcher.NewGame().Done);
        host.StartAfreshIfAsked();
        host.Tick(Game.Frame);
        host.Current.SaveNow();

        Assert.Equal(0, HostedGame.SavedMoney(new FilePreferenceStore(folder)));
    }
}
