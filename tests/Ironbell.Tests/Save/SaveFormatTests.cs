/*
 * Pins the text that a save writes and the rules for when and how it may write. Play time runs
 * from the frames into Player.timer and from there, at a save, into played_time_all; the tests
 * check both steps. The format test reads a played game's text back as a JSON tree and compares
 * names, order and entry counts.
 */
using System.Text.Json.Nodes;
using Ironbell.Platform;

namespace Ironbell.Tests.Save;

public class SaveFormatTests
{
    /// <summary>
    /// The top-level names in the order they are written. The comparison is exact, so a member
    /// added to the save has to be entered here at its place.
    /// </summary>
    private static readonly string[] Members =
    {
        "version", "Player_money", "Player_reputation", "Player_diamond", "Player_globalmoney",
        "reputation_Overtime", "Money_Overtime", "format", "played_session_count", "Highest_Buyed_item_id",
        "Reincarnation_count", "Reincarnation_Highest_time", "Reincarnation_Lowest_time", "Reincarnation_Midle_time",
        "Highest_reputation", "played_time_all", "played_time_session_Midle", "Reward_ads_showed_all",
        "Interestia_ads_showed_all", "relic", "shopupgrades", "save_Items", "save_Settings", "hints_done",
        "customers_served", "gold_customers_served", "boosts_taken", "achievements", "looks_owned", "looks_worn",
        "run_time", "run_shortest", "run_longest", "run_total", "runs_timed",
    };

    [Fact]
    public void A_save_is_one_compact_json_text_under_savegame_with_the_members_in_order()
    {
        var store = new MemoryPreferenceStore();
        var shop = SavedGame.Played(store);
        shop.SaveNow();

        var text = store.GetString(SavedGame.Key);
        Assert.DoesNotContain('\n', text);
        // Together with the check above this rules out indented output; it also means that no
        // string value in the save may contain a colon followed by a space.
        Assert.DoesNotContain(": ", text);
        var root = JsonNode.Parse(text)!.AsObject();
        Assert.Equal(Members, root.Select(m => m.Key));
        Assert.Equal("v1.0", (string?)root["version"]);
        // The style is written as a number, unlike the quality in the settings, which is a word.
        // Played switched the style to letters beforehand.
        Assert.Equal((int)BFloatStringFormat.UseLetters, (int)root["format"]!);
        Assert.Equal(new[] { "_num", "_scale" }, root["Player_money"]!.AsObject().Select(m => m.Key));
        Assert.Equal(new[] { "level", "id_relic", "cost", "effect_value" }, Names(root["relic"]![0]!));
        Assert.Equal(new[] { "level", "Id_upgrade", "cost", "effect_value" }, Names(root["shopupgrades"]![0]!));
        Assert.Equal(new[] { "level", "Id_item", "cost", "income", "mult", "stage" }, Names(root["save_Items"]![0]!));
        Assert.Equal(new[] { "isMusic", "isSound", "isEarnWhileAway" }, Names(root["save_Settings"]!));
        Assert.Equal((shop.Data.relic.Count, shop.Data.ShopUpgrades.Count, shop.Data.items.Count),
            (root["relic"]!.AsArray().Count, root["shopupgrades"]!.AsArray().Count, root["save_Items"]!.AsArray().Count));
        Assert.Equal(0.0, (double)root["played_time_session_Midle"]!);
        Assert.True(shop.Scene.Log.Contains("Data is saved"));
    }

    [Fact]
    public void Each_save_adds_only_the_play_since_the_previous_one_to_the_total_play_time()
    {
        var store = new MemoryPreferenceStore();
        var shop = SavedGame.Start(store);
        shop.Data.played_time_all = 1000;
        // The timer is set by hand, with no frames run: 1000 + 100 gives 1100. At 105 the next
        // save adds the 5 seconds since then, for 1105; adding the whole timer again would give
        // 1205.
        shop.Player.timer = 100f;
        shop.SaveNow();
        Assert.Equal(1100, SavedGame.Read(store).played_time_all);

        shop.Player.timer = 105f;
        shop.SaveNow();
        Assert.Equal(1105, SavedGame.Read(store).played_time_all);
        Assert.Equal(1105, shop.Data.played_time_all);
    }

    [Fact]
    public void Late_in_a_long_session_every_frame_still_counts_in_full()
    {
        var shop = SavedGame.Start(new MemoryPreferenceStore());
        // Near 100000 a float moves in steps of 1/128 s. If the timer were one, a frame of, say,
        // 1/60 s would count as 2/128, and 60 of them as 0.94 s instead of 1.00, which the
        // comparison to two decimals would catch.
        shop.Scene.Tick(100_000f);
        var start = shop.Player.timer;

        shop.Run(1, Game.Frame);

        Assert.Equal(1.0, shop.Player.timer - start, 2);
    }

    [Fact]
    public void Nothing_is_saved_before_the_start_up_has_read_the_saved_game()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(SavedGame.Key, "the player's game");
        // Built without a tick, unlike SavedGame.Start, so the first frame that reads the saved
        // game has not run. A save now would replace the player's game with an empty one.
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1, Store = store });

        shop.SaveNow();

        Assert.Equal("the player's game", store.GetString(SavedGame.Key));
        Assert.Equal(0, shop.SaveManager.SavesWritten);
    }

    private static IEnumerable<string> Names(JsonNode node) => node.AsObject().Select(m => m.Key);
}
