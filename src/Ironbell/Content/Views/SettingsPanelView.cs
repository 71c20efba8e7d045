/*
 * Builds the settings panel from top to bottom and returns its controls in Parts. A running y
 * carries the layout: each Switch call places one toggle and moves y down a step, then the
 * interface size row and the last row of buttons are placed from where y ended. No setting is read
 * or applied here, so toggle states, the size text and the button actions are up to the holder of
 * Parts.
 */
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The settings panel: the sound-effects, music, graphics-quality, earnings-while-away and
/// zoom-wheel switches, the interface size with its two buttons, the full-screen and keys
/// buttons, the way to the saved game's tools and the game's version.
/// </summary>
public static class SettingsPanelView
{
    public const string FullScreenButton = "FullScreen";
    public const string QualityToggle = "QualityToggle";
    public const string EarnWhileAwayToggle = "EarnWhileAwayToggle";
    public const string WheelToggle = "WheelToggle";
    public const string CloseName = "CloseSettings";
    public const string SmallerButton = "UiSmaller";
    public const string LargerButton = "UiLarger";
    public const string SavesButton = "OpenSaves";
    public const string KeysButton = "OpenHelp";
    private const float Width = 600f;
    /// <summary>
    /// Not computed from the rows: five switches take y from 88 to 448, the last row starts at 448
    /// + 72 + 8 = 528 and ends at 604, which leaves 24. One more switch needs 72 more here.
    /// </summary>
    private const float Height = 628f;
    private const float RowStep = 72f;

    public sealed record Parts(SceneObject Panel, Toggle Sound, Toggle Music, Toggle Quality, Button FullScreen, Toggle EarnWhileAway, Button Close, Button Smaller, Button Larger, TextLabel UiScale, Button Saves, Button Keys, Toggle InvertWheel);

    public static Parts Build(SceneObject layer)
    {
        var (panel, close) = PanelUi.CentrePanel(layer, "Settings Panel", "Settings", CloseName, Width, Height);
        UiFactory.Label(panel, "Version", "Version " + GameVersion.Text, UiTheme.SmallSize, UiTheme.TextDim, TextAlign.Right).At(300, 24, 200, 40);
        var y = 88f;
        var sound = Switch(panel, "SoundToggle", "Sound effects", ref y);
        var music = Switch(panel, "MusicToggle", "Music", ref y);
        var quality = Switch(panel, QualityToggle, "Shadows and smooth edges", ref y);
        var earn = Switch(panel, EarnWhileAwayToggle, "Earn while away", ref y);
        var wheel = Switch(panel, WheelToggle, "Invert the zoom wheel", ref y);
        wheel.Owner.AddComponent<Tooltip>().text = "On: the wheel turned away from you zooms in. Off: it zooms out.";
        UiFactory.Label(panel, "Interface Size Caption", "Interface size", UiTheme.BodySize, UiTheme.Text).At(40, y, 280, 64);
        // The button is 56 high in a row of 64, so the 4 added to y centres it beside the caption.
        var smaller = UiFactory.Button(panel, SmallerButton, "–", UiTheme.ButtonBrown, UiTheme.TitleSize).At(330, y + 4, 64, 56);
        var scale = UiFactory.Label(panel, "Interface Size", "100%", UiTheme.BodySize, UiTheme.Gold, TextAlign.Center).At(398, y, 94, 64);
        var larger = UiFactory.Button(panel, LargerButton, "+", UiTheme.ButtonBrown, UiTheme.TitleSize).At(496, y + 4, 64, 56);
        smaller.Owner.AddComponent<Tooltip>().text = "A smaller interface: more of the shop shows.";
        larger.Owner.AddComponent<Tooltip>().text = "A larger interface: bigger text and buttons, as far as the window holds them.";
        // The last row: the screen, the saved game's tools and the keys.
        var last = y + RowStep + 8;
        // The three buttons span 40 to 560, the same edges as the switches, with gaps of 12;
        // widening one means narrowing another.
        var fullScreen = UiFactory.Button(panel, FullScreenButton, "Full screen", UiTheme.ButtonBlue).At(40, last, 200, 76);
        fullScreen.Owner.AddComponent<Tooltip>().text = "Full screen, 1080 pixels high where the screen allows it. F11 switches back to a window.";
        var saves = UiFactory.Button(panel, SavesButton, "Your game", UiTheme.ButtonBrown).At(252, last, 190, 76);
        saves.Owner.AddComponent<Tooltip>().text = "Backups to restore, your game to export or import, a new game.";
        var keys = UiFactory.Button(panel, KeysButton, "Keys", UiTheme.ButtonBrown).At(454, last, 106, 76);
        keys.Owner.AddComponent<Tooltip>().text = "Every hotkey of the game.";
        // The order is that of the record, not of the screen. Several neighbours share the type
        // Toggle or Button, so two swapped arguments would still compile and wire the wrong
        // control.
        return new Parts(panel, sound, music, quality, fullScreen, earn, close, smaller, larger, scale, saves, keys, wheel);
    }

    /// <summary>
    /// Advances the caller's y by RowStep, so the order of the calls is the order on screen; a
    /// toggle is 64 high, which leaves 8 between two.
    /// </summary>
    private static Toggle Switch(SceneObject panel, string name, string label, ref float y)
    {
        var toggle = UiFactory.Toggle(panel, name, label).At(40, y, 520, 64);
        y += RowStep;
        return toggle;
    }
}
