using Ironbell.Platform;

namespace Ironbell.Tests.Save;

public class PlayerSettingsTests
{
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
        shop.Shop.OpenSettings();

        Assert.True(shop.Scene.Ui.Press(SettingsPanelView.QualityToggle));

        Assert.Equal(GraphicsQuality.Low, shop.PlayerSettings.settings.graphicsQuality);
        Assert.Equal(1, changes);
        Assert.StartsWith("{\"graphicsQuality\":\"Low\",", store.GetString(PlayerSettingsManager.Key));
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
        shop.PlayerSettings.SetGraphicsQuality(GraphicsQuality.Low);

        shop.Manager.Reincarnation();
        shop.SaveNow();

        Assert.DoesNotContain("graphicsQuality", store.GetString("savegame"));
        Assert.Equal(GraphicsQuality.Low, Started(store).PlayerSettings.settings.graphicsQuality);
    }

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
        shop.Shop.ChangeCountBuy();
        shop.Shop.ChangeCountBuy();
        shop.PlayerSettings.SetWindow(-40, 25, 1600, 900);
        shop.PlayerSettings.SetFullScreen(true);
        Assert.True(shop.Switcher.NewGame().Done);

        var next = Started(store);

        Assert.Equal(25, Upgrades.Count_buy);
        Assert.Equal("X25", UiFactory.CaptionOf(next.CountBuyButton).text);
        var s = next.PlayerSettings.settings;
        Assert.Equal((-40, 25, 1600, 900, true), (s.windowX, s.windowY, s.windowWidth, s.windowHeight, s.fullScreen));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"buyMultiplier\":7}")]
    [InlineData("{\"buyMultiplier\":0}")]
    [InlineData("{\"windowWidth\":100,\"windowHeight\":100}")]
    [InlineData("{\"windowWidth\":1280}")]
    [InlineData("{\"windowWidth\":99999,\"windowHeight\":720}")]
    [InlineData("{\"windowX\":-2000000000}")]
    [InlineData("{\"fullScreen\":\"yes\"}")]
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
    public void A_store_that_cannot_be_written_keeps_the_choice_for_the_session_with_an_error_line()
    {
        var store = new FailingWrites();
        var shop = Started(store);

        shop.PlayerSettings.SetGraphicsQuality(GraphicsQuality.Low);

        Assert.Equal(GraphicsQuality.Low, shop.PlayerSettings.settings.graphicsQuality);
        Assert.Contains(shop.Scene.Log.Lines, l => l.IsError && l.Text.StartsWith("The settings could not be saved", StringComparison.Ordinal));
    }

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
