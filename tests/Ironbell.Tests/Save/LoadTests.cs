/*
 * Checks what a start makes of a saved game, from no save at all to values at the limits. The
 * usual path is to capture a record from a started or played game, change some of its fields and
 * pass it to Loaded, which writes it as JSON into a new store and starts a second game on it.
 * Upgrades is static and not part of a scene, so its values are read after the game under test has
 * started.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Save;

public class LoadTests
{
    [Fact]
    public void A_first_start_without_a_save_is_a_new_game_and_says_nothing()
    {
        var shop = SavedGame.Start(new MemoryPreferenceStore());

        Assert.False(shop.SaveManager.IsLoaded);
        Assert.Equal(0, shop.Count("Data is loaded"));
        Assert.Equal(0, shop.Errors());
        Assert.Equal(1, shop.Data.items[0].level);
    }

    /// <summary>
    /// Letters come back as saved; the other two styles both end as Scientific, in the setting and
    /// on its label.
    /// </summary>
    [Theory]
    [InlineData(BFloatStringFormat.UseLetters, BFloatStringFormat.UseLetters)]
    [InlineData(BFloatStringFormat.ChineseAndLetters, BFloatStringFormat.Scientific)]
    [InlineData(BFloatStringFormat.Scientific, BFloatStringFormat.Scientific)]
    public void Only_the_letter_style_is_restored(BFloatStringFormat saved, BFloatStringFormat shown)
    {
        var record = SavedGame.Start(new MemoryPreferenceStore()).Capture();
        record.format = saved;

        var shop = Loaded(record);

        Assert.Equal(shown, Upgrades.format);
        Assert.Equal(shown.ToString(), shop.FormatLabel.text);
    }

    [Fact]
    public void Saved_entries_apply_by_position_whatever_their_ids()
    {
        var fresh = SavedGame.Start(new MemoryPreferenceStore());
        var record = fresh.Capture();
        record.RelicAt(fresh, 0, 3);
        // The ids now point elsewhere: relic entry 0 claims id 2 and item entry 2 claims id 9.
        // Position must win, so relic 0 gets level 3 and relic 2 stays at 0.
        record.relic![0].id_relic = 2;
        record.ItemAt(fresh, 2, 5);
        record.save_Items![2].Id_item = 9;
        var (cost, value) = (record.relic[0].cost.GetDouble(), record.relic[0].effect_value.GetDouble());

        var shop = Loaded(record);

        Assert.Equal((3, cost, value), (shop.Data.relic[0].level, shop.Data.relic[0].cost.GetDouble(), shop.Data.relic[0].effect_value.GetDouble()));
        Assert.Equal(0, shop.Data.relic[2].level);
        Assert.Equal((5, record.save_Items[2].cost.GetDouble()), (shop.Data.items[2].level, shop.Data.items[2].cost.GetDouble()));
        // Relic 0 feeds the reputation multiplier, so the loaded effect must reach that static
        // figure as well.
        Assert.Equal(value, Upgrades.Reputation_mult.GetDouble());
    }

    [Fact]
    public void A_text_without_items_restores_the_balances_and_records_only()
    {
        var record = SavedGame.Played(new MemoryPreferenceStore()).Capture();
        // The relic and upgrade arrays stay in the record, yet without items they are not applied
        // either: relics are expected at 0 and upgrade rows at 1, as in a new game.
        record.save_Items = null;

        var shop = Loaded(record);

        Assert.True(shop.Data.PlayerMoney == record.Player_money);
        Assert.True(shop.Data.Reputation == record.Player_reputation);
        Assert.Equal(record.Reincarnation_count, shop.Data.Reincarnation_count);
        Assert.All(shop.Data.relic, r => Assert.Equal(0, r.level));
        Assert.All(shop.ShopUpgradeRows, r => Assert.Equal(1, r.level));
        Assert.Equal(new[] { 1 }.Concat(Enumerable.Repeat(0, shop.Data.items.Count - 1)), shop.Data.items.Select(i => i.level));
    }

    [Fact]
    public void Short_arrays_leave_the_rest_fresh_and_long_ones_are_cut_to_the_lists()
    {
        // Two captures are taken so that the changes to record leave played as the measure for the
        // checks.
        var played = SavedGame.Played(new MemoryPreferenceStore()).Capture();
        var record = SavedGame.Played(new MemoryPreferenceStore()).Capture();
        // One list is too short and two are too long: a single relic, the upgrade rows twice over,
        // and one item too many at level 99. The surplus must be dropped without an error.
        record.relic = played.relic!.Take(1).ToArray();
        record.shopupgrades = played.shopupgrades!.Concat(played.shopupgrades!).ToArray();
        record.save_Items = played.save_Items!.Concat(new[] { new Save_Items { level = 99 } }).ToArray();

        var shop = Loaded(record);

        Assert.True(shop.SaveManager.IsLoaded);
        Assert.Equal(0, shop.Errors());
        Assert.Equal(played.relic![0].level, shop.Data.relic[0].level);
        Assert.Equal(0, shop.Data.relic[1].level);
        Assert.Equal(played.shopupgrades!.Select(r => r.level), shop.ShopUpgradeRows.Select(r => r.level));
        Assert.Equal(played.save_Items!.Select(i => i.level), shop.Data.items.Select(i => i.level));
        shop.SaveNow();
        var written = SavedGame.Read(shop.Store);
        // The next save has the full length of the game's own lists again, whatever length was
        // loaded.
        Assert.Equal((shop.Data.relic.Count, shop.Data.ShopUpgrades.Count, shop.Data.items.Count),
            (written.relic!.Length, written.shopupgrades!.Length, written.save_Items!.Length));
    }

    [Fact]
    public void Values_at_the_edge_of_what_a_run_reaches_are_applied_as_written()
    {
        var fresh = SavedGame.Start(new MemoryPreferenceStore());
        var record = fresh.Capture();
        // The scales are set directly to the limits that SaveCheck names, for money and fame, and
        // the diamonds are a zero with the lowest scale. All of them must still pass the check.
        record.Player_money = new BFloat { _num = 2.5, _scale = SaveCheck.MaxScale };
        record.Player_reputation = new BFloat { _num = 9.9, _scale = SaveCheck.MaxFameScale };
        record.Player_diamond = new BFloat { _num = 0, _scale = -SaveCheck.MaxScale };
        record.RelicAt(fresh, 0, 50);
        record.ShopUpgradeAt(fresh, 3, 15);
        record.ItemAt(fresh, 1, SaveCheck.MaxItemLevel);
        record.save_Items![1].income = new BFloat(1, 500);

        var shop = Loaded(record);

        Assert.True(shop.SaveManager.IsLoaded);
        Assert.Equal(SaveCheck.MaxScale, shop.Data.PlayerMoney._scale, 0);
        Assert.Equal((50, 15, SaveCheck.MaxItemLevel), (shop.Data.relic[0].level, shop.ShopUpgradeRows[3].level, shop.Data.items[1].level));
        shop.Run(5, Game.Frame);
        shop.SaveNow();
        Assert.Equal(0, shop.Errors());
        // The limits must hold both ways: after some play at the edge, the game's own save has to
        // pass the check that the first text passed.
        Assert.True(SavedGame.Start(shop.Store).SaveManager.IsLoaded, "what the game wrote from there loads again");
    }

    /// <summary>
    /// The two flags differ in both rows, so a load that swapped sound and music would fail.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_sound_settings_come_back_as_saved(bool isSound, bool isMusic)
    {
        var record = SavedGame.Start(new MemoryPreferenceStore()).Capture();
        record.save_Settings = new Save_Settings { isSound = isSound, isMusic = isMusic };

        var shop = Loaded(record);

        var sound = shop.SounManager;
        Assert.Equal((isSound, isMusic), (sound.soundPlaying, sound.musicPlaying));
        Assert.Equal((isSound, isMusic), (sound.togle_sound!.isOn, sound.togle_music!.isOn));
        // The volume shows that the setting reached the music source itself and not just the flag
        // and the toggle.
        Assert.Equal(isMusic ? 1f : 0f, sound.music!.volume);
    }

    /// <summary>
    /// A missing settings record must not read as false for both flags, which would start the game
    /// silent.
    /// </summary>
    [Fact]
    public void A_text_without_settings_leaves_sound_and_music_on()
    {
        var record = SavedGame.Start(new MemoryPreferenceStore()).Capture();
        record.save_Settings = null;

        var shop = Loaded(record);

        Assert.True(shop.SounManager.soundPlaying && shop.SounManager.musicPlaying);
    }

    [Fact]
    public void Loaded_rows_are_on_sale_and_the_rebirth_button_shows_for_a_rich_run()
    {
        var fresh = SavedGame.Start(new MemoryPreferenceStore());
        var record = fresh.Capture();
        // Raises the overall money total and not the wallet, so the rebirth button has to show
        // without a full wallet.
        record.Player_globalmoney = new BFloat(3, 9);
        record.ItemAt(fresh, 4, 12);

        var shop = Loaded(record);

        Assert.Equal(6, shop.Shop.itemObjs.Count);
        Assert.True(shop.Shop.itemObjs[4].IsAllow);
        Assert.Contains(shop.Data.items[4].typeItem, shop.Shop.Allowtypes);
        Assert.True(shop.ReincarnateButton.Owner.activeSelf);
        Assert.True(shop.Scene.Log.Contains("Data is loaded"));
    }

    /// <summary>
    /// Sends the record through JSON and the game's normal start, so the checks of a load apply to
    /// it too. Each call has its own store, so the game started here cannot overwrite the save of
    /// the game that the record came from.
    /// </summary>
    internal static ShopScene Loaded(Save_Data record)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(SavedGame.Key, JsonRecords.Serialize(record));
        return SavedGame.Start(store);
    }
}
