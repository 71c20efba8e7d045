/*
 * Builds the settings panel under the canvas and hands its sound and music switches to the sound
 * manager, which reads them when they change and sets them from its own methods. The quality
 * switch and the full-screen button get no listener here; their public names identify them.
 */
using Ironbell.Platform;

namespace Ironbell;

/// <summary>The settings panel: the sound-effects, music and graphics-quality switches, and the full-screen button.</summary>
public static class SettingsPanelView
{
    public const string FullScreenButton = "FullScreen";
    public const string QualityToggle = "QualityToggle";

    public static SceneObject Build(SceneObject canvas, SounManager sound)
    {
        var panel = UiFactory.Panel(canvas, "Settings Panel", UiTheme.PanelBack).Anchored(0f, 0.5f, 390, -215, 600, 480);
        UiFactory.Label(panel.Owner, "Title", "Settings", UiTheme.TitleSize, UiTheme.Gold).At(24, 12, 400, 56);
        sound.togle_sound = Switch(panel.Owner, "SoundToggle", "Sound effects", 100);
        // The switch is stored before its listener is added because SoundOn takes no value: it
        // reads togle_sound.isOn, and keeps the old setting if that field is null.
        sound.togle_sound.onValueChanged.AddListener(sound.SoundOn, sound);
        sound.togle_music = Switch(panel.Owner, "MusicToggle", "Music", 190);
        sound.togle_music.onValueChanged.AddListener(sound.MusicOn, sound);
        Switch(panel.Owner, QualityToggle, "Shadows and smooth edges", 280);
        UiFactory.Button(panel.Owner, FullScreenButton, "Full screen at 1080p", UiTheme.ButtonBlue).At(40, 380, 520, 70);
        panel.Owner.SetActive(false);
        return panel.Owner;
    }

    private static Toggle Switch(SceneObject panel, string name, string label, float y) =>
        UiFactory.Toggle(panel, name, label).At(40, y, 520, 70);
}
