/*
 * Checks how the player's settings are read at a start, changed in play and written under a key of
 * their own, apart from the saved game. A second Started on the same store stands for the next
 * launch, so what it shows is what was really written. Values out of range quietly become a
 * default or the nearest limit, while a text that cannot be read gives the defaults and an error
 * line. FailingWrites covers the case in which the store refuses the settings.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Save;

public class PlayerSettingsTests
{
    /// <summary>
    /// The first tick is the one that loads the saved game, so the tests see a game that has
    /// finished starting; the fixed seed keeps the runs alike.
    /// </summary>
    private static ShopScene Started(IPreferenceStore store)
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1, Store = store });
        shop.Scene.Tick(Game.Frame);
        return shop;
    }

    [Fact]
    public void A_first_start_has_high_quality_and_writes_nothing_and_logs_no_error()
    {
        var store = new MemoryPreferenceStore();

        var shop = Started(store);

        Assert.Equal(GraphicsQuality.High, shop.PlayerSettings.settings.graphicsQuality);
        Assert.True(shop.QualityToggle.isOn);
        // The missing key is what tells a default from a choice: a start that wrote High would
        // make it look chosen and shut out a later suggestion.
        Assert.False(store.HasKey(PlayerSettingsManager.Key));
        Assert.DoesNotContain(shop.Scene.Log.Lines, l => l.IsError);
    }

    [Fact]
    public void The_switch_writes_the_quality_at_once_and_the_next_start_reads_it()
    {
        var store = new MemoryPreferenceStore();
        var shop = Started(store);
        var changes = 0;
        shop.PlayerSettings.onChange.AddListener(() => changes++, shop.PlayerSettings);
        // The panel has to be open before its switch can be pressed; Press returns whether the
        // press took effect.
        shop.Shop.OpenSettings();

        Assert.True(shop.Scene.Ui.Press(SettingsPanelView.QualityToggle));

        Assert.Equal(GraphicsQuality.Low, shop.PlayerSettings.settings.graphicsQuality);
        Assert.Equal(1, changes);
        // Pins the quality as a word rather than a number, and as the first member, followed by
        // the untouched interface size of 1.
        Assert.StartsWith("{\"graphicsQuality\":\"Low\",\"uiScale\":1,", store.GetString(PlayerSettingsManager.Key));
        var next = Started(store);
        Assert.Equal(GraphicsQuality.Low, next.PlayerSettings.settings.graphicsQuality);
        Assert.False(next.QualityToggle.isOn);
    }

    [Fact]
    public void A_suggested_quality_holds_until_the_player_chooses_and_is_not_written()
    {
        var store = new MemoryPreferenceStore();
        var shop = Started(store);

        shop.PlayerSettings.SuggestGraphicsQuality(GraphicsQuality.Low);

        Assert.Equal(GraphicsQuality.Low, shop.PlayerSettings.settings.graphicsQuality);
        Assert.False(shop.QualityToggle.isOn);
        Assert.False(store.HasKey(PlayerSettingsManager.Key));
        shop.Shop.OpenSettings();
        // The suggestion left the switch at Low, so one press flips it to High. That is the
        // player's own choice and is written, which is why the same suggestion is turned down at
        // the next start.
        Assert.True(shop.Scene.Ui.Press(SettingsPanelView.QualityToggle));
        var next = Started(store);
        next.PlayerSettings.SuggestGraphicsQuality(GraphicsQuality.Low);
        Assert.Equal(GraphicsQuality.High, next.PlayerSettings.settings.graphicsQuality);
        Assert.True(next.QualityToggle.isOn);
    }

    [Fact]
    public void The_preferences_are_not_part_of_the_saved_game_and_outlive_a_rebirth()
    {
        var store = new MemoryPreferenceStore();
        var shop = Started(store);
        // Set before the rebirth and the save, so that both have the chance to lose it or to carry
        // it into the saved game.
        shop.PlayerSettings.SetGraphicsQuality(GraphicsQuality.Low);

        shop.Manager.Reincarnation();
        shop.SaveNow();

        Assert.DoesNotContain("graphicsQuality", store.GetString("savegame"));
        Assert.Equal(GraphicsQuality.Low, Started(store).PlayerSettings.settings.graphicsQuality);
    }

    /// <summary>
    /// Unknown members are skipped and missing ones take their defaults. A number is accepted if it
    /// stands for a quality, as 0 does for Low; 7, among the damaged texts further down, stands for
    /// none.
    /// </summary>
    [Theory]
    [InlineData("{\"graphicsQuality\":\"Low\",\"fromALaterVersion\":3}", GraphicsQuality.Low)]
    [InlineData("{}", GraphicsQuality.High)]
    [InlineData("{\"graphicsQuality\":0}", GraphicsQuality.Low)]
    public void A_text_with_unknown_or_missing_fields_keeps_what_it_says_and_defaults_the_rest(string text, GraphicsQuality expected)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(PlayerSettingsManager.Key, text);

        var shop = Started(store);

        Assert.Equal(expected, shop.PlayerSettings.settings.graphicsQuality);
        Assert.DoesNotContain(shop.Scene.Log.Lines, l => l.IsError);
    }

    [Fact]
    public void The_buy_multiplier_the_window_and_full_screen_are_kept_for_the_next_start_and_a_new_game_keeps_them()
    {
        var store = new MemoryPreferenceStore();
        var shop = Started(store);
        // Two steps of the switch take the multiplier from its default of 1 to 25.
        shop.Shop.ChangeCountBuy();
        shop.Shop.ChangeCountBuy();
        // A negative left edge is a valid place for a window and is kept, unlike the far-off
        // -2000000000 tested below.
        shop.PlayerSettings.SetWindow(-40, 25, 1600, 900);
        shop.PlayerSettings.SetFullScreen(true);
        Assert.True(shop.Switcher.NewGame().Done);

        var next = Started(store);

        Assert.Equal(25, Upgrades.Count_buy);
        Assert.All(next.Shop.buttonCountbuy, label => Assert.Equal("X25", label.text));
        var s = next.PlayerSettings.settings;
        Assert.Equal((-40, 25, 1600, 900, true), (s.windowX, s.windowY, s.windowWidth, s.windowHeight, s.fullScreen));
    }

    [Fact]
    public void A_suggested_quality_written_with_the_window_is_asked_again_and_a_choice_sticks()
    {
        var store = new MemoryPreferenceStore();
        var shop = Started(store);
        shop.PlayerSettings.SuggestGraphicsQuality(GraphicsQuality.Low);
        // Writing the window writes the whole settings text, and the suggested Low goes with it.
        // The qualitySuggested mark written beside it keeps that Low from passing for a choice at
        // the next start.
        shop.PlayerSettings.SetWindow(10, 20, 1280, 720);

        var next = Started(store);
        next.PlayerSettings.SuggestGraphicsQuality(GraphicsQuality.Low);
        Assert.Equal(GraphicsQuality.Low, next.PlayerSettings.settings.graphicsQuality);
        Assert.True(next.PlayerSettings.settings.qualitySuggested);
        // From here on the quality is the player's own, so the third start keeps High although Low
        // is suggested again.
        next.PlayerSettings.SetGraphicsQuality(GraphicsQuality.High);

        var last = Started(store);
        last.PlayerSettings.SuggestGraphicsQuality(GraphicsQuality.Low);
        Assert.Equal(GraphicsQuality.High, last.PlayerSettings.settings.graphicsQuality);
    }

    /// <summary>
    /// Width and height count only as a pair, and so do X and Y: a width of 1280 without a height,
    /// or an X of 40 without a Y, is dropped. The other cases hold a multiplier the switch does not
    /// offer, a window too small or too wide, and a place too far away.
    /// </summary>
    [Theory]
    [InlineData("{\"buyMultiplier\":7}")]
    [InlineData("{\"buyMultiplier\":0}")]
    [InlineData("{\"windowWidth\":100,\"windowHeight\":100}")]
    [InlineData("{\"windowWidth\":1280}")]
    [InlineData("{\"windowWidth\":99999,\"windowHeight\":720}")]
    [InlineData("{\"windowX\":-2000000000,\"windowY\":0}")]
    [InlineData("{\"windowX\":40}")]
    public void A_window_no_screen_shows_or_a_multiplier_the_switch_has_not_is_taken_as_none_chosen(string text)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(PlayerSettingsManager.Key, text);

        var s = Started(store).PlayerSettings.settings;

        // An unset size is 0 by 0, but an unset place is null, since 0 is a real coordinate.
        Assert.Equal((0, 0, (int?)null, (int?)null, 1), (s.windowWidth, s.windowHeight, s.windowX, s.windowY, s.buyMultiplier));
        Assert.Equal(1, Upgrades.Count_buy);
    }

    [Fact]
    public void The_interface_size_steps_within_its_range_is_written_and_sizes_the_interface_at_the_next_start()
    {
        var store = new MemoryPreferenceStore();
        var shop = Started(store);
        shop.Shop.OpenSettings();
        // Twelve presses are more than the way from 1 to 2 takes; the results are ignored because
        // the presses past the limit fail, as the check below shows.
        for (var i = 0; i < 12; i++)
        {
            shop.Scene.Ui.Press(SettingsPanelView.LargerButton);
        }

        Assert.Equal(2f, shop.PlayerSettings.settings.uiScale);
        Assert.Equal(2f, shop.Scene.Screen.UiScale);
        Assert.False(shop.Scene.Ui.Press(SettingsPanelView.LargerButton), "no larger size than 200%");
        Assert.Contains("\"uiScale\":2", store.GetString(PlayerSettingsManager.Key));
        var next = Started(store);
        Assert.Equal(2f, next.Scene.Screen.UiScale);
        next.Shop.OpenSettings();
        // Goes down from the stored 2 past the lower limit, so it also shows that the steps end
        // exactly on 0.75.
        for (var i = 0; i < 12; i++)
        {
            next.Scene.Ui.Press(SettingsPanelView.SmallerButton);
        }
        Assert.Equal(0.75f, next.Scene.Screen.UiScale);
    }

    /// <summary>
    /// An out-of-range size is clamped, 9 to 2 and 0.1 to 0.75, instead of falling back to 1 as an
    /// unusable multiplier does, and no error is logged.
    /// </summary>
    [Theory]
    [InlineData("{\"uiScale\":9}", 2f)]
    [InlineData("{\"uiScale\":0.1}", 0.75f)]
    [InlineData("{\"uiScale\":1.25}", 1.25f)]
    public void An_interface_size_out_of_its_range_is_taken_as_the_nearest_there_is(string text, float expected)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(PlayerSettingsManager.Key, text);

        var shop = Started(store);

        Assert.Equal(expected, shop.Scene.Screen.UiScale);
        Assert.DoesNotContain(shop.Scene.Log.Lines, l => l.IsError);
    }

    /// <summary>
    /// A wrong type counts as damage even in a member other than the quality, such as a word for
    /// fullScreen. That differs from a well-formed number out of range, which is corrected without
    /// an error line.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"fullScreen\":\"yes\"}")]
    [InlineData("{\"buyMultiplier\":\"ten\"}")]
    [InlineData("{\"graphicsQuality\":")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"graphicsQuality\":\"Ultra\"}")]
    [InlineData("{\"graphicsQuality\":7}")]
    [InlineData("{\"graphicsQuality\":true}")]
    public void A_damaged_text_gives_the_defaults_with_an_error_line(string text)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(PlayerSettingsManager.Key, text);

        var shop = Started(store);

        Assert.Equal(GraphicsQuality.High, shop.PlayerSettings.settings.graphicsQuality);
        Assert.True(shop.QualityToggle.isOn);
        Assert.Contains(shop.Scene.Log.Lines, l => l.IsError && l.Text.StartsWith("The settings are damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void The_wheel_switch_is_off_at_first_inverts_the_camera_at_once_and_the_next_start_keeps_it()
    {
        var store = new MemoryPreferenceStore();
        // A text that lacks invertWheel, so the checks below show its default to be off both in
        // the settings and on the camera.
        store.SetString(PlayerSettingsManager.Key, "{\"graphicsQuality\":\"Low\"}");
        var shop = Started(store);
        Assert.False(shop.PlayerSettings.settings.invertWheel);
        Assert.False(shop.WheelToggle.isOn);
        Assert.False(shop.Cameramove.invertWheel);
        shop.Shop.OpenSettings();

        Assert.True(shop.Scene.Ui.Press(SettingsPanelView.WheelToggle));

        Assert.True(shop.Cameramove.invertWheel);
        // Pins invertWheel as the last member written; a member added after it has to be added
        // here too.
        Assert.EndsWith(",\"qualitySuggested\":false,\"invertWheel\":true}", store.GetString(PlayerSettingsManager.Key));
        var next = Started(store);
        Assert.True(next.WheelToggle.isOn);
        Assert.True(next.Cameramove.invertWheel);
        // A smaller orthographic size is a closer view, so with the wheel inverted a turn of +0.1
        // has to shrink it.
        var size = next.Camera.orthographicSize;
        next.Scene.Input.MousePosition = new System.Numerics.Vector2(-10, -10);
        next.Scene.Input.SetAxis(InputState.MouseScrollWheel, 0.1f);
        next.Scene.Tick(Game.Frame);
        Assert.True(next.Camera.orthographicSize < size, "a wheel turned away did not zoom in");
    }

    [Fact]
    public void A_store_that_cannot_be_written_keeps_the_choice_for_the_session_with_an_error_line()
    {
        var store = new FailingWrites();
        var shop = Started(store);

        shop.PlayerSettings.SetGraphicsQuality(GraphicsQuality.Low);

        // Getting here at all shows that the store's exception was caught on the way and did not
        // reach the caller.
        Assert.Equal(GraphicsQuality.Low, shop.PlayerSettings.settings.graphicsQuality);
        Assert.Contains(shop.Scene.Log.Lines, l => l.IsError && l.Text.StartsWith("The settings could not be saved", StringComparison.Ordinal));
    }

    /// <summary>
    /// Refuses writes to the settings key alone and passes the rest on to a memory store, so the
    /// saved game still works and the logged error can be traced to the settings.
    /// </summary>
    private sealed class FailingWrites : IPreferenceStore
    {
        private readonly MemoryPreferenceStore inner = new();

        public bool HasKey(string key) => inner.HasKey(key);

        public string GetString(string key, string fallback = "") => inner.GetString(key, fallback);

        public void SetString(string key, string value)
        {
            if (key == PlayerSettingsManager.Key)
            {
                throw new IOException("disk full");
            }
            inner.SetString(key, value);
        }

        public IReadOnlyList<string> Keys() => inner.Keys();

        public void DeleteKey(string key) => inner.DeleteKey(key);

        public void Save() => inner.Save();

        public string? MoveAside(string key) => inner.MoveAside(key);

        public string? GetBackup(string key) => inner.GetBackup(key);

        public string? MoveBackupAside(string key) => inner.MoveBackupAside(key);
    }
}
