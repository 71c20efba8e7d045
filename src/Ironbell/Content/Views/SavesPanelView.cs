/*
 * Builds the fixed frame of the saved-game panel and, apart from it, the template for one backup's
 * row. Build creates no rows: it returns the empty Rows group, the scroll view that moves it and
 * the label for an empty list, for other code to fill and switch. The buttons get names and
 * tooltips here but no actions.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The saved-game panel, opened from the settings: export, import and a new game along the top,
/// then the list of backups, newest first, each with its time, kind, gold and fame and a button
/// to restore it; and the template of one backup's row.
/// </summary>
public static class SavesPanelView
{
    public const string ExportButton = "ExportGame";
    public const string ImportButton = "ImportGame";
    public const string NewGameButton = "NewGame";
    /// <summary>
    /// Each row made from the template gives its button this same name, so the name alone does not
    /// tell which backup is meant.
    /// </summary>
    public const string RestoreButton = "RestoreBackup";
    public const float RowSpace = 104f;
    private const float Width = 860f;
    private const float Height = 600f;

    public sealed record Parts(SceneObject Panel, Button Close, Button Export, Button Import, Button NewGame, SceneObject Rows, ScrollView Scroll, TextLabel Empty);

    public static Parts Build(SceneObject layer)
    {
        var (panel, close) = PanelUi.CentrePanel(layer, "Saves Panel", "Your game", "SavesClose", Width, Height);
        var export = UiFactory.Button(panel, ExportButton, "Export", UiTheme.ButtonBlue).At(24, 84, 250, 70);
        var import = UiFactory.Button(panel, ImportButton, "Import", UiTheme.ButtonBlue).At(286, 84, 250, 70);
        // Placed from the right edge: 860 - 274 = 586, and 250 wide it ends at 836, the same 24
        // from the edge as Export on the left.
        var newGame = UiFactory.Button(panel, NewGameButton, "New game", UiTheme.ButtonRed).At(Width - 274, 84, 250, 70);
        export.Owner.AddComponent<Tooltip>().text = "Your game as text: on the clipboard, and in a file of the save folder.";
        import.Owner.AddComponent<Tooltip>().text = "Play a game exported before: from the clipboard, or drop its file on the window. You are asked first.";
        newGame.Owner.AddComponent<Tooltip>().text = "Start over from nothing. You are asked first, and this game is kept among the backups.";
        UiFactory.Label(panel, "Hint", "Export copies your game to the clipboard and to a file. Import takes one from the clipboard, or drop an exported file on the window.", 22f, UiTheme.TextDim).At(24, 160, Width - 48, 56);
        UiFactory.Label(panel, "Backups Caption", "Backups", UiTheme.BodySize, UiTheme.Gold).At(24, 216, 400, 40);
        var viewport = UiFactory.Panel(panel, "Backup List", new Color(0f, 0f, 0f, 0.18f), 10f).At(16, 260, Width - 32, Height - 276);
        var scroll = viewport.Owner.AddComponent<ScrollView>();
        // Tied to the row spacing, so a change of RowSpace changes the wheel step too: 104 gives
        // 1040.
        scroll.wheelStep = RowSpace * 10f;
        var rows = UiFactory.Group(viewport.Owner, "Backups", 0, 0, 0, 0);
        // Pins the group to the viewport's top edge at full width and with no height of its own;
        // the height has to be set to suit the rows put in it.
        rows.GetComponent<Widget>()!.Place(Vector2.Zero, Vector2.UnitX, Vector2.Zero, Vector2.Zero);
        scroll.content = rows;
        // Left showing by Build, so it has to be hidden once the list has rows.
        var empty = UiFactory.Label(viewport.Owner, "No Backups", "No backups yet: one is kept at every rebirth and every hour of play.", UiTheme.SmallSize, UiTheme.TextDim, TextAlign.Center);
        empty.PlaceFill(24f);
        return new Parts(panel, close, export, import, newGame, rows, scroll, empty);
    }

    /// <summary>One backup: when and why it was taken, its gold and fame (or why it cannot be played), and its restore button.</summary>
    public static Template RowTemplate() => new("Backup Row", scene =>
    {
        var obj = scene.Create("Backup Row");
        var back = obj.AddComponent<Image>();
        back.color = UiTheme.RowBack;
        back.cornerRadius = 12f;
        // The component keeps the row's widgets, so code that fills a row reaches them through it
        // instead of searching by name. The texts start empty.
        var row = obj.AddComponent<BackupRow>();
        row.back = back;
        var inner = PanelUi.RowInner(obj);
        row.when = UiFactory.Label(inner, "When", "", UiTheme.SmallSize, UiTheme.Gold).At(14, 6, 330, 40);
        row.kind = UiFactory.Label(inner, "Kind", "", UiTheme.SmallSize, UiTheme.TextDim).At(350, 6, 250, 40);
        row.summary = UiFactory.Label(inner, "Summary", "", 22f, UiTheme.Text).At(14, 48, 590, 38);
        row.restore = UiFactory.Button(inner, RestoreButton, "Restore", UiTheme.ButtonGreen, UiTheme.SmallSize).At(600, 10, 192, 74);
        return obj;
    });
}
