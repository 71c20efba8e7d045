using Ironbell.Platform;

namespace Ironbell;

/// <summary>The settings panel: the sound-effects and music switches, the full-screen button and the game's version.</summary>
public static class SettingsPanelView
{
    public const string FullScreenButton = "FullScreen";
    public const string CloseName = "CloseSettings";
    private const float Width = 600f;
    private const float Height = 400f;

    public sealed record Parts(SceneObject Panel, Toggle Sound, Toggle Music, Button FullScreen, Button Close);

    public static Parts Build(SceneObject layer)
    {
        var (panel, close) = PanelUi.CentrePanel(layer, "Settings Panel", "Settings", CloseName, Width, Height);
        UiFactory.Label(panel, "Version", "Version " + GameVersion.Text, UiTheme.SmallSize, UiTheme.TextDim, TextAlign.Right).At(300, 24, 200, 40);
        var sound = Switch(panel, "SoundToggle", "Sound effects", 100);
        var music = Switch(panel, "MusicToggle", "Music", 190);
        var fullScreen = UiFactory.Button(panel, FullScreenButton, "Full screen at 1080p", UiTheme.ButtonBlue).At(40, 296, 520, 76);
        fullScreen.Owner.AddComponent<Tooltip>().text = "Full screen, 1080 pixels high where the screen allows it. F11 switches back to a window.";
        return new Parts(panel, sound, music, fullScreen, close);
    }

    private static Toggle Switch(SceneObject panel, string name, string label, float y) =>
        UiFactory.Toggle(panel, name, label).At(40, y, 520, 70);
}
