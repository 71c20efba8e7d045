namespace Ironbell.Tests.View;

public class SettingsPanelTests
{
    [Fact]
    public void The_full_screen_button_asks_for_full_screen_at_1080_high_keeping_the_aspect()
    {
        var shop = Game.Started();
        shop.Scene.Screen.Width = 1280;
        shop.Scene.Screen.Height = 720;
        shop.Shop.OpenSettings();

        Assert.True(shop.Scene.Ui.Press(SettingsPanelView.FullScreenButton));

        Assert.Equal((1920, 1080, true), shop.Scene.Screen.PendingResolution);
    }

    [Fact]
    public void The_panel_shows_the_version_the_build_was_stamped_with()
    {
        var shop = Game.Started();

        var label = shop.SettingsPanel.FindChild("Version")!.GetComponent<Ironbell.Platform.TextLabel>()!;

        Assert.Equal("Version " + GameVersion.Text, label.text);
    }
}
