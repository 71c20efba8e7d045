/*
 * Tests automatic play in two ways. Some tests tick a shop in this process and step a
 * CheapestPolicy beside it; the others start the Ironbell.Sim program through Output and read the
 * JSON report it prints. Runs given the same save folder go on from one another, so they are made
 * in turn, while runs made at the same time have separate folders or none.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Ironbell.Platform;
using Ironbell.Sim;

namespace Ironbell.Tests.Save;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-sim-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_second_the_autoplayer_buys_the_cheapest_level_it_can_pay_for()
    {
        var shop = Game.Started();
        var player = new CheapestPolicy(shop);
        var cheapest = shop.ShopUpgradeRows.MinBy(r => r.basecost.GetDouble())!;
        // Adds the difference that brings the wallet to the base price plus 1: with a price of 50
        // and 10 in hand it would add 41. That pays for one level, so the count of purchases below
        // is exact.
        shop.Player.AddMoney(cheapest.basecost.GetDouble() + 1 - shop.Data.PlayerMoney.GetDouble());
        var levels = Levels(shop);

        // The autoplayer acts once a second: 59 frames leave the levels as they were, and the
        // sixtieth completes the second and buys.
        Frames(shop, player, 59);
        Assert.Equal(levels, Levels(shop));
        Frames(shop, player, 1);

        Assert.Equal(1, player.Purchases);
        Assert.Equal(levels.Sum() + 1, Levels(shop).Sum());
        // Upgrade rows start at level 1, so one purchase makes 2.
        Assert.Equal(2, cheapest.level);
    }

    [Fact]
    public void The_autoplayer_buys_relics_with_fame_and_is_reborn_once_a_rebirth_gives_the_fame_it_holds()
    {
        var shop = Game.Started();
        var player = new CheapestPolicy(shop);
        shop.Player.AddReputation(11);
        shop.Player.AddMoney(new BFloat(1, 16));
        Frames(shop, player, 60);
        // In the first second the fame buys one relic level, but the money does not yet promise
        // enough fame for a rebirth.
        Assert.Equal(0, player.Reincarnations);
        Assert.Equal(1, shop.Data.relic.Sum(r => r.level));

        shop.Player.AddMoney(new BFloat(1, 26));
        Frames(shop, player, 60);

        Assert.Equal(1, player.Reincarnations);
        // The rebirth falls at the end of the second batch of 60 frames, at 2 s; three decimals
        // allow for rounding in the summed frame times.
        Assert.Equal(2.0, player.FirstReincarnationSecond!.Value, 3);
        Assert.Equal(1.0, shop.Data.Reincarnation_count);
    }

    [Fact]
    public void An_autoplay_run_is_reborn_and_a_second_run_on_its_save_folder_goes_on_from_it()
    {
        var first = Run("--autoplay", "--seconds", "2400", "--dt", "0.25", "--seed", "1", "--save-dir", folder);
        Assert.True((bool)first["saved"]!);
        Assert.True((int)first["reincarnations"]! >= 1);
        Assert.InRange((double)first["first_reincarnation_s"]!, 60, 2400);
        var saved = JsonRecords.Deserialize<Save_Data>(File.ReadAllText(Path.Combine(folder, "savegame.json")));
        Assert.True(saved.Reincarnation_count >= 1);

        // Two frames without --autoplay buy nothing, so the report shows the loaded state. The
        // other seed makes sure that the state comes from the folder and not from a repeat of the
        // same run.
        var second = Run("--seconds", "0.5", "--dt", "0.25", "--seed", "2", "--save-dir", folder);

        Assert.True(Same(first["money"]!, second["money"]!), $"{first["money"]} then {second["money"]}");
        Assert.True(Same(first["reputation"]!, second["reputation"]!), $"{first["reputation"]} then {second["reputation"]}");
        Assert.Equal(Levels(first), Levels(second));
        Assert.Equal(saved.save_Items!.Select(i => i.level), Levels(second));
        // The figure belongs to the run and not to the saved game: it is null here although the
        // save already counts a rebirth.
        Assert.True(second["first_reincarnation_s"] is null);
    }

    [Fact]
    public async Task The_same_seed_and_options_print_the_same_report_byte_for_byte_and_another_seed_another()
    {
        // Long enough for the first boost offers, whose adverts load while the frames run as fast as the machine allows.
        string[] Options(int seed) => ["--autoplay", "--seconds", "420", "--dt", "0.1", "--seed", seed.ToString(CultureInfo.InvariantCulture)];

        // The two runs with seed 5 go side by side, so they must agree even when the machine gives
        // them different amounts of time.
        var runs = await Task.WhenAll(Task.Run(() => Output(Options(5))), Task.Run(() => Output(Options(5))), Task.Run(() => Output(Options(6))));

        Assert.Equal(runs[0], runs[1]);
        Assert.NotEqual(runs[0], runs[2]);
        var report = JsonNode.Parse(runs[0])!;
        // Unless a boost and a gold reward were taken, equal reports would say nothing about the
        // adverts.
        Assert.True((int)report["boosts_taken"]! >= 1 && (int)report["gold_rewards_taken"]! >= 1, runs[0]);
    }

    /// <summary>
    /// 30 s away is too short to be credited, 3600 s is credited in full, and 100000 s is cut to
    /// 43200 s, which is twelve hours. Null leaves the option out.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("30", 0)]
    [InlineData("3600", 3600)]
    [InlineData("100000", 43200)]
    public void Away_credits_and_collects_that_time_after_the_load_and_the_report_says_how_much(string? away, double credited)
    {
        var dir = Path.Combine(folder, away ?? "none");
        // Makes the save that the second run loads; its money is the base for the sum below.
        var first = Run("--seconds", "1", "--save-dir", dir, "--seed", "1");
        var args = new List<string> { "--seconds", "0.1", "--save-dir", dir, "--seed", "1" };
        if (away is not null)
        {
            args.AddRange(new[] { "--away", away });
        }

        var second = Run(args.ToArray());

        Assert.Equal(credited, (double)second["offline_seconds"]!);
        var gold = Amount(second["offline_gold"]!);
        // Gold must come exactly when time is credited: none for 0 s, some for any more.
        Assert.Equal(credited > 0, gold > 0);
        // The credit went to the wallet; a tenth of a second of play adds no sale.
        Assert.True(Amount(second["money"]!) == Amount(first["money"]!) + gold, $"{first["money"]} + {gold} against {second["money"]}");
    }

    private static BFloat Amount(JsonNode node) => new() { _num = (double)node["_num"]!, _scale = (double)node["_scale"]! };

    [Fact]
    public async Task Saving_behind_the_frames_leaves_the_same_report_and_the_same_save_byte_for_byte()
    {
        var folders = new[] { Path.Combine(folder, "a"), Path.Combine(folder, "b") };
        string[] Options(string saveDir) => ["--autoplay", "--seconds", "420", "--dt", "0.1", "--seed", "5", "--save-dir", saveDir];

        var runs = await Task.WhenAll(folders.Select(f => Task.Run(() => Output(Options(f)))));

        Assert.Equal(runs[0], runs[1]);
        Assert.Equal(File.ReadAllBytes(Path.Combine(folders[0], "savegame.json")), File.ReadAllBytes(Path.Combine(folders[1], "savegame.json")));
        // The backup is compared as well, so a difference in an earlier save can show even when
        // the last saves agree.
        Assert.Equal(File.ReadAllBytes(Path.Combine(folders[0], "savegame.json.bak")), File.ReadAllBytes(Path.Combine(folders[1], "savegame.json.bak")));
    }

    private static JsonNode Run(params string[] args) => JsonNode.Parse(Output(args))!;

    /// <summary>What the headless program printed on its standard output.</summary>
    private static string Output(params string[] args)
    {
        var sim = SiblingProgram.Dll(Path.Combine("src", "Ironbell.Sim"), "Ironbell.Sim");
        var end = HostBoundProcess.Run(SiblingProgram.StartInfo(sim, args), TimeSpan.FromMinutes(2));
        // A failed run ends the test with the program's error output as the message; just the
        // standard output is returned, which callers parse as one JSON text.
        Assert.True(end.ExitCode == 0, end.Errors);
        return end.Output;
    }

    /// <summary>
    /// The shop ticks before the autoplayer steps, with the same frame time, so a purchase is
    /// decided on the state that the frame has left.
    /// </summary>
    private static void Frames(ShopScene shop, CheapestPolicy player, int count)
    {
        for (var i = 0; i < count; i++)
        {
            shop.Scene.Tick(Game.Frame);
            player.Step(Game.Frame);
        }
    }

    /// <summary>
    /// Items come first, then upgrade rows. The array is a copy, so levels taken before a purchase
    /// stay as they were and can be compared afterwards.
    /// </summary>
    private static int[] Levels(ShopScene shop) =>
        shop.Data.items.Select(i => i.level).Concat(shop.ShopUpgradeRows.Select(r => r.level)).ToArray();

    private static IEnumerable<int> Levels(JsonNode report) => report["items"]!.AsArray().Select(i => (int)i!["level"]!);

    /// <summary>
    /// Accepts equal amounts, or a difference of at most a billionth of the first: 1,000,000 may be
    /// off by 0.001. If the first is zero, the second must be zero too.
    /// </summary>
    private static bool Same(JsonNode a, JsonNode b)
    {
        var x = new BFloat { _num = (double)a["_num"]!, _scale = (double)a["_scale"]! };
        var y = new BFloat { _num = (double)b["_num"]!, _scale = (double)b["_scale"]! };
        return x == y || Math.Abs((x - y).GetDouble()) <= 1e-9 * Math.Abs(x.GetDouble());
    }
}
