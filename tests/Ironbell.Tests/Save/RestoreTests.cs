/*
 * Plays games in a temporary folder, where savegame.json is the game and the backups subfolder
 * holds the kept copies. Copies come from a rebirth, from passing a full hour of play or from a
 * direct Take, and BackedUp lists the newest first. A restore goes from the row's button to the
 * question and its Yes; StartAfreshIfAsked then rebuilds the game and the next Tick loads it. The
 * chosen copy is judged when the button is pressed and again at the Yes, and a refusal leaves the
 * running game and its file alone.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Save;

/// <summary>Backups taken by the game, and restoring one from the list through the start's own load.</summary>
public sealed class RestoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-restore-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_rebirth_and_every_full_hour_of_play_take_a_backup_of_the_game_as_it_stands()
    {
        var first = HostedGame.InFolder(folder);
        // Ten seconds short of an hour; it is saved so that the second host loads it and counts on
        // from there.
        first.Current.Data.played_time_all = 3590;
        first.Current.SaveNow();
        var host = HostedGame.InFolder(folder);
        var shop = host.Current;
        shop.Player.AddMoney(new BFloat(5, 12));
        shop.Manager.Reincarnation();
        Assert.Equal(new[] { BackupKind.rebirth }, host.BackedUp().Select(b => b.Kind));
        // The copy is taken after the rebirth has emptied the purse, so it holds 0 and not the
        // 5e12 added before.
        Assert.Equal(0, host.BackedUp()[0].Money);

        // The play time goes from 3590 to about 3595, still under the hour. The two ticks of 6 s
        // bring it to 3601 and 3607, which cross 3600 once and so give one copy.
        shop.Scene.Tick(5f);
        shop.Player.AddMoney(77);
        Assert.Single(host.BackedUp());
        shop.Scene.Tick(6f);
        shop.Scene.Tick(6f);

        Assert.Equal(new[] { (BackupKind.hourly, 77.0), (BackupKind.rebirth, 0.0) }, host.BackedUp());
        Assert.True(File.Exists(Path.Combine(folder, "backups", host.Current.BackupShelf.Entries()[0].Key + ".json")));
        // About 3607 + 3000 = 6607 is short of the second hour; another 650 gives 7257, past 7200,
        // and makes the second hourly copy.
        shop.Scene.Tick(3000f);
        shop.Scene.Tick(650f);
        Assert.Equal(2, host.BackedUp().Count(b => b.Kind == BackupKind.hourly));
    }

    [Fact]
    public void A_game_loaded_past_an_hour_takes_its_next_backup_at_the_next_full_hour_not_at_once()
    {
        var host = HostedGame.InFolder(folder);
        // Already past the second hour at 7200. One second more gives no copy; 3600 more lead to
        // about 10851, past the next mark at 10800.
        host.Current.Data.played_time_all = 7250;
        host.Current.SaveNow();
        var again = HostedGame.InFolder(folder);

        again.Tick(1f);
        Assert.Empty(again.BackedUp());
        again.Tick(3600f);
        Assert.Single(again.BackedUp());
    }

    [Fact]
    public void Restoring_a_backup_backs_the_game_up_first_then_plays_the_backup_as_a_start_loads_it()
    {
        var host = HostedGame.InFolder(folder);
        host.Current.Player.AddMoney(123);
        // Take returns null when the copy was kept. It holds 123, while the game goes on to 1123,
        // so the two can be told apart after the restore.
        Assert.Null(host.Current.Backups.Take(BackupKind.hourly));
        host.Current.Player.AddMoney(1000);
        host.Current.SaveNow();

        host.Press("OpenSettings", SettingsPanelView.SavesButton);
        var row = Assert.Single(host.Current.BackupsList.Rows);
        Assert.Contains("Gold 123", row.summary.text);
        host.Press(SavesPanelView.RestoreButton);
        Assert.True(host.Current.Confirm.IsOpen);
        Assert.False(host.StartAfreshIfAsked(), "nothing happens before the player says yes");
        host.Press(ConfirmDialogView.YesButton);

        Assert.True(host.StartAfreshIfAsked());
        host.Tick(Game.Frame);
        Assert.True(host.Current.SaveManager.IsLoaded);
        Assert.Equal(123, host.Money());
        var store = new FilePreferenceStore(folder);
        Assert.Equal(123, HostedGame.SavedMoney(store));
        // The game given up, with its 1123, was itself kept before the switch, so a restore can be
        // undone from the same list.
        Assert.Equal(new[] { (BackupKind.restore, 1123.0), (BackupKind.hourly, 123.0) }, host.BackedUp());
        Assert.Equal($"The backup of {row.when.text} is restored.", host.Current.Toasts.Shown);
        Assert.Equal(0, host.Current.Errors());
        Assert.Equal(123, Math.Round(SavedGame.Start(store).Data.PlayerMoney.GetDouble()));
    }

    /// <summary>
    /// The names are looked up by DamagedText, so a case added here has to be known there as well.
    /// </summary>
    public static TheoryData<string> DamagedBackups() => new()
    {
        "not json",
        "truncated",
        "empty",
        "negative money",
        "item cost not of its level",
        "fame beyond what play reaches",
    };

    [Theory]
    [MemberData(nameof(DamagedBackups))]
    public void A_damaged_backup_is_listed_as_such_and_refused_with_a_message_and_nothing_changes(string damage)
    {
        var host = HostedGame.InFolder(folder);
        host.Current.Player.AddMoney(500);
        host.Current.SaveNow();
        var saved = File.ReadAllText(Path.Combine(folder, "savegame.json"));
        // Planted directly as a file of the backups folder, under a key that begins with its kind
        // as the game's own keys do.
        new FilePreferenceStore(Path.Combine(folder, "backups")).SetString("hourly-20250101-120000", UnreadableSaveTests.DamagedText(damage));

        host.Press("OpenSettings", SettingsPanelView.SavesButton);
        Assert.Contains("Damaged", Assert.Single(host.Current.BackupsList.Rows).summary.text);
        host.Press(SavesPanelView.RestoreButton);

        Assert.False(host.Current.Confirm.IsOpen);
        Assert.Contains("damaged", host.Current.Toasts.Shown);
        // System.Text.Json puts "Path:" into its exception messages; finding it here would mean
        // the raw error was shown to the player.
        Assert.DoesNotContain("Path:", host.Current.Toasts.Shown);
        Assert.False(host.StartAfreshIfAsked());
        Assert.Equal(500, host.Money());
        Assert.Equal(saved, File.ReadAllText(Path.Combine(folder, "savegame.json")));
        // The planted copy is still the only one: a refused restore does not back up the running
        // game first.
        Assert.Single(host.BackedUpKeys());
    }

    [Fact]
    public void A_backup_damaged_after_the_list_was_shown_is_judged_again_and_refused()
    {
        var host = HostedGame.InFolder(folder);
        host.Current.Backups.Take(BackupKind.hourly);
        host.Press("OpenSettings", SettingsPanelView.SavesButton, SavesPanelView.RestoreButton);
        var key = host.Current.BackupShelf.Entries()[0].Key;
        // The file is cut short while the question is open, after the list and the button found it
        // good, so only a second reading at the Yes can catch it.
        File.WriteAllText(Path.Combine(folder, "backups", key + ".json"), "{\"version\":");

        host.Press(ConfirmDialogView.YesButton);

        Assert.False(host.StartAfreshIfAsked());
        Assert.Contains("damaged", host.Current.Toasts.Shown);
        Assert.Single(host.BackedUpKeys());
    }

    [Fact]
    public void Cancelling_or_escaping_the_question_restores_nothing()
    {
        var host = HostedGame.InMemory();
        host.Current.Backups.Take(BackupKind.hourly);
        host.Current.Player.AddMoney(9);
        host.Press("OpenSettings", SettingsPanelView.SavesButton, SavesPanelView.RestoreButton, ConfirmDialogView.NoButton);
        // The No closed just the question, so the button in the saves panel can be pressed again
        // without reopening anything.
        host.Press(SavesPanelView.RestoreButton);
        host.Current.Scene.Input.PressKey(EscapeCloser.Key);
        host.Tick(Game.Frame);

        Assert.False(host.Current.Confirm.IsOpen);
        Assert.True(host.Current.SavesPanel.activeSelf, "Esc closed the question, not the panel under it");
        Assert.Equal(0, host.Restarts);
        Assert.Equal(9, host.Money());
    }
}
