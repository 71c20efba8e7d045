using Ironbell.Platform;

namespace Ironbell;

/// <summary>The settings panel: the sound-effects, music and graphics-quality switches, the full-screen button and the game's version.</summary>
public static class SettingsPanelView
{
    public const string FullScreenButton = "FullScreen";
    public const string QualityToggle = "QualityToggle";
    public const string CloseName = "CloseSettings";
    private const float Width = 600f;
    private const float Height = 490f;

    public sealed record Parts(SceneObject Panel, Toggle Sound, Toggle Music, Toggle Quality, Button FullScreen, Button Close);

    public static Parts Build(SceneObject layer)
    {
        var (panel, close) = PanelUi.CentrePanel(layer, "Settings Panel", "Settings", CloseName, Width, Height);
        UiFactory.Label(panel, "Version", "Version " + GameVersion.Text, UiTheme.SmallSize, UiTheme.TextDim, TextAlign.Right).At(300, 24, 200, 40);
        var sound = Switch(panel, "SoundToggle", "Sound effects", 96);
        var music = Switch(panel, "MusicToggle", "Music", 180);
        var quality = Switch(panel, QualityToggle, "Shadows and smooth edges", 264);
        var fullScreen = UiFactory.Button(panel, FullScreenButton, "Full screen at 1080p", UiTheme.ButtonBlue).At(40, 380, 520, 76);
        fullScreen.Owner.AddComponent<Tooltip>().text = "Full screen, 1080 pixels high where the screen allows it. F11 switches back to a window.";
        return new Parts(panel, sound, music, quality, fullScreen, close);
    }

    private static Toggle Switch(SceneObject panel, string name, string label, float y) =>
        UiFactory.Toggle(panel, name, label).At(40, y, 520, 70);
}
