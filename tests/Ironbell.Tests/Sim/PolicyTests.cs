using Ironbell.Sim;

namespace Ironbell.Tests.Sim;

/// <summary>The players of the headless game, each against the real scene.</summary>
public class PolicyTests
{
    [Fact]
    public void The_idle_player_buys_nothing_and_is_never_reborn()
    {
        var (shop, player, milestones, _) = Played("idle", minutes: 20);

        Assert.Equal((0, 0), (player.Purchases, player.Reincarnations));
        Assert.Null(milestones.FirstPurchase);
        Assert.Equal(1, shop.Data.items.Sum(i => i.level));
    }

    [Fact]
    public void The_roi_player_earns_more_than_the_cheapest_player_in_the_first_twenty_minutes()
    {
        var (roi, _, _, _) = Played("roi", minutes: 20);
        var roiEarned = roi.Data.MoneyGlobal;
        var (cheapest, _, _, _) = Played("cheapest", minutes: 20);

        Assert.True(roiEarned > cheapest.Data.MoneyGlobal, $"roi {roiEarned} against cheapest {cheapest.Data.MoneyGlobal}");
    }

    [Fact]
    public void The_roi_player_is_reborn_once_the_fame_per_minute_is_past_its_peak_and_the_milestones_follow()
    {
        var (shop, player, milestones, runEnds) = Played("roi", minutes: 60);

        Assert.True(player.Reincarnations >= 1);
        Assert.Equal(player.FirstReincarnationSecond, milestones.FirstRebirth);
        Assert.True(milestones.FirstPurchase < milestones.FirstRebirth);
        Assert.Equal(milestones.Revealed.Order(), milestones.Revealed);
        Assert.True(milestones.Revealed.Count >= 3);
        var first = milestones.Runs[0];
        Assert.Equal((0.0, milestones.FirstRebirth!.Value), (first.Start, first.End));
        Assert.True(first.Earned > new BFloat(1, 9), $"{first.Earned}");
        Assert.Equal(player.Reincarnations, shop.Data.Reincarnation_count);
        // The wait for a run's second customer is no peak, and a rich shop still buys its cheap upgrades.
        Assert.All(runEnds, end => Assert.True(end.Sales > 1 && end.UpgradeLevels > 0, string.Join(" ", runEnds)));
    }

    /// <summary>The shop at the end, its player, the milestones and how each run the player ended by a rebirth stood.</summary>
    private static (ShopScene Shop, PlayPolicy Player, Milestones Milestones, List<RunEnd> RunEnds) Played(string policy, int minutes)
    {
        const float dt = 0.05f;
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 3 });
        shop.Scene.Drawn = false;
        var player = PlayPolicy.Named(policy, shop);
        var milestones = new Milestones(shop);
        var runEnds = new List<RunEnd>();
        var servedAtRunStart = 0;
        long frame = 0;
        shop.Run(minutes * 60, dt, () =>
        {
            frame++;
            var end = new RunEnd(shop.Manager.ServedCount - servedAtRunStart, shop.ShopUpgradeRows.Sum(row => row.level - 1));
            player.Step(dt);
            if (player.Reincarnations > runEnds.Count)
            {
                runEnds.Add(end);
                servedAtRunStart += end.Sales;
            }
            milestones.Watch(frame * (double)dt);
        });
        return (shop, player, milestones, runEnds);
    }

    /// <summary>The sales of a run and the shop upgrade levels bought in it.</summary>
    private sealed record RunEnd(int Sales, int UpgradeLevels);
}
