using Ironbell.Platform;

namespace Ironbell;

/// <summary>The settings panel: the sound-effects, music, graphics-quality and earnings-while-away switches, the full-screen button, the way to the saved game's tools and the game's version.</summary>
public static class SettingsPanelView
{
    public const string FullScreenButton = "FullScreen";
    public const string QualityToggle = "QualityToggle";

    public const string EarnWhileAwayToggle = "EarnWhileAwayToggle";

    public const string SavesButton = "OpenSaves";

    public sealed record Parts(SceneObject Panel, Toggle Sound, Toggle Music, Toggle Quality, Button FullScreen, Toggle EarnWhileAway, Button Saves);

    public static Parts Build(SceneObject canvas)
    {
        var panel = UiFactory.Panel(canvas, "Settings Panel", UiTheme.PanelBack).Anchored(0f, 0.5f, 390, -280, 600, 596);
        UiFactory.Label(panel.Owner, "Title", "Settings", UiTheme.TitleSize, UiTheme.Gold).At(24, 12, 400, 56);
        UiFactory.Label(panel.Owner, "Version", "Version " + GameVersion.Text, UiTheme.SmallSize, UiTheme.TextDim, TextAlign.Right).At(376, 24, 200, 40);
        var sound = Switch(panel.Owner, "SoundToggle", "Sound effects", 92);
        var music = Switch(panel.Owner, "MusicToggle", "Music", 172);
        var quality = Switch(panel.Owner, QualityToggle, "Shadows and smooth edges", 252);
        var earn = Switch(panel.Owner, EarnWhileAwayToggle, "Earn while away", 332);
        var fullScreen = UiFactory.Button(panel.Owner, FullScreenButton, "Full screen at 1080p", UiTheme.ButtonBlue).At(40, 422, 520, 70);
        var saves = UiFactory.Button(panel.Owner, SavesButton, "Your game: backups, export, import", UiTheme.ButtonBrown, UiTheme.SmallSize).At(40, 502, 520, 70);
        panel.Owner.SetActive(false);
        return new Parts(panel.Owner, sound, music, quality, fullScreen, earn, saves);
    }

    private static Toggle Switch(SceneObject panel, string name, string label, float y) =>
        UiFactory.Toggle(panel, name, label).At(40, y, 520, 70);
}
