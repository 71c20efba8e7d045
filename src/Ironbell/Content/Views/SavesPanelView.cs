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
    public const string RestoreButton = "RestoreBackup";
    public const float RowSpace = 104f;
    private const float Width = 860f;
    private const float Height = 800f;

    public sealed record Parts(SceneObject Panel, Button Close, Button Export, Button Import, Button NewGame, SceneObject Rows, ScrollView Scroll, TextLabel Empty);

    public static Parts Build(SceneObject canvas)
    {
        var panel = UiFactory.Panel(canvas, "Saves Panel", UiTheme.PanelBack).Anchored(0f, 0.5f, 344f, -Height / 2f, Width, Height).Owner;
        UiFactory.Label(panel, "Title", "Your game", UiTheme.TitleSize, UiTheme.Gold).At(28, 14, 500, 60);
        var close = UiFactory.Button(panel, "SavesClose", "Close", UiTheme.ButtonBrown).At(Width - 148, 18, 120, 56);
        var export = UiFactory.Button(panel, ExportButton, "Export", UiTheme.ButtonBlue).At(28, 96, 250, 76);
        var import = UiFactory.Button(panel, ImportButton, "Import", UiTheme.ButtonBlue).At(300, 96, 250, 76);
        var newGame = UiFactory.Button(panel, NewGameButton, "New game", UiTheme.ButtonRed).At(Width - 278, 96, 250, 76);
        UiFactory.Label(panel, "Hint", "Export copies your game to the clipboard and to a file. Import takes one from the clipboard, or drop an exported file on the window.", 21f, UiTheme.TextDim).At(28, 180, Width - 56, 56);
        UiFactory.Label(panel, "Backups Caption", "Backups", UiTheme.BodySize, UiTheme.Gold).At(28, 244, 400, 40);
        var viewport = UiFactory.Panel(panel, "Backup List", new Color(0f, 0f, 0f, 0.18f), 10f).At(16, 292, Width - 32, Height - 308);
        var scroll = viewport.Owner.AddComponent<ScrollView>();
        scroll.wheelStep = RowSpace * 10f;
        var rows = UiFactory.Group(viewport.Owner, "Backups", 0, 0, 0, 0);
        rows.GetComponent<Widget>()!.Place(Vector2.Zero, Vector2.UnitX, Vector2.Zero, Vector2.Zero);
        scroll.content = rows;
        var empty = UiFactory.Label(viewport.Owner, "No Backups", "No backups yet: one is kept at every rebirth and every hour of play.", UiTheme.SmallSize, UiTheme.TextDim, TextAlign.Center);
        empty.PlaceFill(24f);
        panel.SetActive(false);
        return new Parts(panel, close, export, import, newGame, rows, scroll, empty);
    }

    /// <summary>One backup: when and why it was taken, its gold and fame (or why it cannot be played), and its restore button.</summary>
    public static Template RowTemplate() => new("Backup Row", scene =>
    {
        var obj = scene.Create("Backup Row");
        var back = obj.AddComponent<Image>();
        back.color = UiTheme.RowBack;
        back.cornerRadius = 12f;
        var row = obj.AddComponent<BackupRow>();
        row.back = back;
        var inner = UiFactory.Group(obj, "Inner", 0, 0, 0, 0);
        inner.GetComponent<Widget>()!.Place(Vector2.Zero, Vector2.One, new Vector2(6, 5), new Vector2(-6, -5));
        row.when = UiFactory.Label(inner, "When", "", UiTheme.SmallSize, UiTheme.Gold).At(14, 6, 330, 40);
        row.kind = UiFactory.Label(inner, "Kind", "", UiTheme.SmallSize, UiTheme.TextDim).At(350, 6, 250, 40);
        row.summary = UiFactory.Label(inner, "Summary", "", 22f, UiTheme.Text).At(14, 48, 590, 38);
        row.restore = UiFactory.Button(inner, RestoreButton, "Restore", UiTheme.ButtonGreen, UiTheme.SmallSize).At(612, 10, 192, 74);
        return obj;
    });
}
