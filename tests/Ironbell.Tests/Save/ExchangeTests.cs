/*
 * Drives export and import through the buttons and file drops of hosted games. An incoming text is
 * judged first: a good one opens the confirm dialog, a refused one shows a message and leaves the
 * game alone. After a yes the host has to be asked to start afresh and then ticked, and only then
 * does host.Current show the imported game. Files live in a temporary folder that belongs to the
 * test instance and goes with it.
 */
using System.Text;
using Ironbell.Platform;

namespace Ironbell.Tests.Save;

/// <summary>Export to the clipboard and a file, and import from the clipboard or a dropped file, judged as a start judges the saved game.</summary>
public sealed class ExchangeTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so no case sees the files of
    /// another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-exchange-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(folder, name)).FullName;

    [Fact]
    public void An_export_imported_in_another_save_folder_replaces_its_game_after_a_yes_and_a_backup()
    {
        var clipboard = new MemoryClipboard();
        var from = HostedGame.InFolder(Folder("a"), clipboard);
        from.Current.Player.AddMoney(4321);
        from.Current.Manager.Reincarnation();
        // The rebirth empties the wallet of the 4321, so the export holds 42 gold and one rebirth.
        // The count shows later that the whole game came over and not just its money.
        from.Current.Player.AddMoney(42);
        from.Press("OpenSettings", SettingsPanelView.SavesButton, SavesPanelView.ExportButton);
        Assert.Contains("clipboard", from.Current.Toasts.Shown);
        Assert.Equal(clipboard.Text, File.ReadAllText(Path.Combine(folder, "a", "export.json")));

        var into = HostedGame.InFolder(Folder("b"), clipboard);
        // The 7 gold marks the game about to be replaced; the backup is recognised by it below.
        into.Current.Player.AddMoney(7);
        into.Press("OpenSettings", SettingsPanelView.SavesButton, SavesPanelView.ImportButton);
        Assert.True(into.Current.Confirm.IsOpen);
        Assert.Contains("gold 42", into.Current.Confirm.text.text);
        into.Press(ConfirmDialogView.YesButton);
        // The yes only asks for a new start. The host carries it out here, returning true because
        // one was asked for, and the tick runs the first frame of the new game.
        Assert.True(into.StartAfreshIfAsked());
        into.Tick(Game.Frame);

        Assert.Equal((42.0, 1.0), (into.Money(), into.Current.Data.Reincarnation_count));
        // A new store on the folder reads the file itself, so this proves that the import reached
        // the disk and not just the running game.
        Assert.Equal(42, HostedGame.SavedMoney(new FilePreferenceStore(Path.Combine(folder, "b"))));
        Assert.Equal(new[] { (BackupKind.import, 7.0) }, into.BackedUp());
        Assert.Equal(0, into.Current.Errors());
    }

    [Fact]
    public void A_game_exported_before_the_newer_members_imports_with_their_defaults_and_is_paid_what_it_has_reached()
    {
        var example = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Save", "example-savegame.json"));
        var host = HostedGame.InFolder(folder, new MemoryClipboard { Text = example });

        host.Press("OpenSettings", SettingsPanelView.SavesButton, SavesPanelView.ImportButton, ConfirmDialogView.YesButton);
        Assert.True(host.StartAfreshIfAsked());
        host.Tick(Game.Frame);

        var data = host.Current.Data;
        Assert.True(host.Current.SaveManager.IsLoaded);
        Assert.Equal((1.5e12, 2.0, 0.0), (data.PlayerMoney.GetDouble(), data.Reincarnation_count, data.customers_served));
        var earned = host.Current.Achievements.records.Where(host.Current.Achievements.IsEarned).ToList();
        // With no achievement earned the sum below would be 0 and could match without anything
        // having been paid.
        Assert.NotEmpty(earned);
        // A reward left out or paid twice would break this equality.
        Assert.Equal(earned.Sum(r => r.diamonds), data.Diamond.GetDouble());
        Assert.Equal(1.5e12, SavedGame.Read(new FilePreferenceStore(folder)).Player_money.GetDouble());
    }

    /// <summary>
    /// Pairs a text with words its message must contain. Blank text counts as empty, text or JSON
    /// that is not a game is told apart from a game whose values fail the check, and size has a
    /// message of its own. In the last row the padding alone is MaxTextBytes long, so the rest
    /// takes it over the limit; that text is not valid JSON either, yet the message must speak of
    /// its size.
    /// </summary>
    public static TheoryData<string?, string> Refused() => new()
    {
        { null, "empty" },
        { "", "empty" },
        { "  \n\t ", "empty" },
        { "Dear diary, today I sold a sword.", "no Ironbell Outfitters game" },
        { "{\"name\":\"a spreadsheet\",\"rows\":[1,2,3]}", "no Ironbell Outfitters game" },
        { "[1, 2, 3]", "no Ironbell Outfitters game" },
        { Damaged("truncated"), "damaged" },
        { Damaged("negative money"), "damaged" },
        { Damaged("relic above its maximum"), "damaged" },
        { Damaged("wrong type"), "damaged" },
        { "{\"version\":\"v1.0\"," + new string(' ', FilePreferenceStore.MaxTextBytes) + "}", "far larger" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_clipboard_without_a_game_that_would_load_gets_a_clear_message_and_nothing_changes(string? text, string said)
    {
        var clipboard = new MemoryClipboard { Text = text };
        var host = HostedGame.InFolder(folder, clipboard);
        host.Current.Player.AddMoney(300);
        // Saved before the import, so that there is a file whose text can be compared afterwards.
        host.Current.SaveNow();
        var saved = File.ReadAllText(Path.Combine(folder, "savegame.json"));

        host.Press("OpenSettings", SettingsPanelView.SavesButton, SavesPanelView.ImportButton);

        Assert.False(host.Current.Confirm.IsOpen);
        Assert.Contains(said, host.Current.Toasts.Shown);
        // "Path:" occurs in the messages of JSON exceptions; such detail must not reach the
        // player.
        Assert.DoesNotContain("Path:", host.Current.Toasts.Shown);
        Assert.False(host.StartAfreshIfAsked());
        Assert.Equal(saved, File.ReadAllText(Path.Combine(folder, "savegame.json")));
        Assert.Empty(host.BackedUpKeys());
        Assert.Equal(text, clipboard.Text);
    }

    [Fact]
    public void A_dropped_export_is_offered_for_import_and_played_after_a_yes()
    {
        var exporter = HostedGame.InMemory();
        exporter.Current.Player.AddMoney(2024);
        var file = Path.Combine(folder, "my game.json");
        // With the mark of a UTF-8 file and a closing line break, as an editor may leave it.
        File.WriteAllText(file, exporter.Current.SaveManager.CurrentText() + "\n", Encoding.UTF8);
        var host = HostedGame.InMemory();

        host.Current.Scene.Input.DropFile(file);
        // The frame gives the game its turn to take up the dropped file and open the question.
        host.Tick(Game.Frame);
        Assert.Contains("my game.json", host.Current.Confirm.text.text);
        host.Press(ConfirmDialogView.YesButton);
        host.StartAfreshIfAsked();
        host.Tick(Game.Frame);

        Assert.Equal(2024, host.Money());
    }

    [Theory]
    [InlineData("link")]
    [InlineData("folder")]
    [InlineData("damaged")]
    [InlineData("gone")]
    public void A_dropped_file_that_is_no_game_is_refused_with_its_name(string what)
    {
        var file = Path.Combine(folder, "dropped.json");
        var elsewhere = Path.Combine(folder, "elsewhere.json");
        // The link's target holds a good game, so that case can be refused only for being a link
        // and not for its content.
        File.WriteAllText(elsewhere, HostedGame.InMemory().Current.SaveManager.CurrentText());
        // "gone" has no case here: nothing is created at the path, so the drop names a file that
        // does not exist.
        switch (what)
        {
            case "link":
                File.CreateSymbolicLink(file, elsewhere);
                break;
            case "folder":
                Directory.CreateDirectory(file);
                break;
            case "damaged":
                File.WriteAllText(file, Damaged("NaN money"));
                break;
        }
        var host = HostedGame.InMemory();

        host.Current.Scene.Input.DropFile(file);
        host.Tick(Game.Frame);

        Assert.False(host.Current.Confirm.IsOpen);
        Assert.Contains("dropped.json", host.Current.Toasts.Shown);
        Assert.False(host.StartAfreshIfAsked());
    }

    [Fact]
    public void A_text_judged_good_on_the_clipboard_is_judged_again_when_imported()
    {
        var clipboard = new MemoryClipboard { Text = HostedGame.InMemory().Current.SaveManager.CurrentText() };
        var host = HostedGame.InMemory(clipboard);
        // The good text on the clipboard brings up the question. Import is then handed a damaged
        // text directly, so the earlier verdict must not carry over to it.
        host.Press("OpenSettings", SettingsPanelView.SavesButton, SavesPanelView.ImportButton);

        var outcome = host.Current.Switcher.Import(Damaged("negative money"));

        Assert.False(outcome.Done);
        Assert.False(host.StartAfreshIfAsked());
    }

    private static string Damaged(string damage) => UnreadableSaveTests.DamagedText(damage);
}
