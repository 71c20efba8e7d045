/*
 * Checks what the settings panel asks of the screen and shows to the player, in a started game,
 * and tests on its own the calculation that fits a wanted size to a monitor.
 */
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

        // Width follows from the aspect: 1080 * 1280 / 720 = 1920. The size is read as a pending
        // request.
        Assert.Equal((1920, 1080, true), shop.Scene.Screen.PendingResolution);
    }

    /// <summary>
    /// A size that fits is kept and never enlarged. Otherwise the tighter side decides: 1440 by
    /// 1080 on 1280 by 1024 shrinks by 1280 / 1440, which gives 1280 by 960.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 2560, 1440, 1920, 1080)]
    [InlineData(1920, 1080, 1920, 1080, 1920, 1080)]
    [InlineData(1920, 1080, 1366, 768, 1366, 768)]
    [InlineData(1440, 1080, 1280, 1024, 1280, 960)]
    [InlineData(486, 1080, 1920, 1080, 486, 1080)]
    public void Full_screen_asks_the_monitor_for_the_size_wanted_where_it_holds_it_else_the_largest_of_that_shape(
        int width, int height, int monitorWidth, int monitorHeight, int expectedWidth, int expectedHeight)
    {
        Assert.Equal((expectedWidth, expectedHeight), Ironbell.Platform.Screen.FitToMonitor(width, height, monitorWidth, monitorHeight));
    }

    [Fact]
    public void The_panel_shows_the_version_the_build_was_stamped_with()
    {
        var shop = Game.Started();

        var label = shop.SettingsPanel.FindChild("Version")!.GetComponent<Ironbell.Platform.TextLabel>()!;

        Assert.Equal("Version " + GameVersion.Text, label.text);
    }
}
