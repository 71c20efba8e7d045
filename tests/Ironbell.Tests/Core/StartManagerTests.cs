/*
 * Checks the start-up order and the autosave clock of the start manager. The order test holds back
 * the player, shop and manager objects, then activates them one per frame and records the upgrade
 * events to see when initialisation runs. The autosave tests pass chosen frame lengths to Tick and
 * count the "Data is saved" lines in the scene log.
 */
namespace Ironbell.Tests;

public class StartManagerTests
{
    public static TheoryData<string[]> ReadinessOrders()
    {
        // Builds the six orderings of three names: three choices for the first, two for the
        // second, and Single picks the one left over.
        var data = new TheoryData<string[]>();
        string[] names = { "Player", "Shop", "Manager" };
        foreach (var a in names)
        {
            foreach (var b in names.Where(n => n != a))
            {
                data.Add(new[] { a, b, names.Single(n => n != a && n != b) });
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ReadinessOrders))]
    public void Whatever_the_readiness_order_initialisation_runs_once_after_the_last_report_in_fixed_order(string[] order)
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 3 });
        var start = shop.StartManager;
        var objects = new Dictionary<string, Ironbell.Platform.SceneObject>
        {
            ["Player"] = start.player.Owner,
            ["Shop"] = start.shop.Owner,
            ["Manager"] = start.manager.Owner,
        };
        // The objects must be switched off before the first Tick, or they would start up together
        // and the order under test would have no effect.
        foreach (var obj in objects.Values)
        {
            obj.SetActive(false);
        }
        var steps = new List<string>();
        // Each entry carries the number of customers at that moment, so a suffix of 0 proves that
        // the event came before the first customer.
        Upgrades.OnChange_Customer_speed_spawn.AddListener(() => steps.Add("player:" + start.manager.customers.Count));
        Upgrades.onItemUpgrade.AddListener(() => steps.Add("shop:" + start.manager.customers.Count));

        for (var i = 0; i < order.Length; i++)
        {
            objects[order[i]].SetActive(true);
            shop.Scene.Tick(Game.Frame);
            Assert.Equal(i == order.Length - 1, start.player.isLoad);
        }

        // Effects are pushed once, by the player, before the shop gives item 0 its level; the
        // first customer comes after both.
        Assert.Equal("player:0", steps[0]);
        Assert.Single(steps, s => s.StartsWith("player"));
        Assert.Equal("shop:0", steps.First(s => s.StartsWith("shop")));
        Assert.Single(start.manager.customers);
        Assert.Equal(1, shop.Data.items[0].level);
        Assert.True(start.manager.isLoad && start.shop.isLoad);
        Assert.Equal(3, start.shop.itemObjs.Count);
    }

    [Fact]
    public void Autosave_waits_for_strictly_more_than_ten_seconds_and_a_long_frame_saves_once()
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
        shop.Scene.Tick(10f);
        Assert.Equal(0, shop.Count("Data is saved"));
        shop.Scene.Tick(0.5f);
        Assert.Equal(1, shop.Count("Data is saved"));

        // A frame of 25 s spans two whole periods yet saves once, and the clock restarts from
        // zero: the next ten seconds add no save, and only the eleventh passes the limit.
        shop.Scene.Tick(25f);
        Assert.Equal(2, shop.Count("Data is saved"));
        for (var i = 0; i < 10; i++)
        {
            shop.Scene.Tick(1f);
        }
        Assert.Equal(2, shop.Count("Data is saved"));
        shop.Scene.Tick(1f);
        Assert.Equal(3, shop.Count("Data is saved"));
    }

    [Fact]
    public void SaveApp_saves_at_once_and_leaves_the_autosave_clock_running()
    {
        var shop = Game.Started();
        shop.Scene.Tick(6f);
        StartManager.SaveApp();
        Assert.Equal(1, shop.Count("Data is saved"));
        // The clock now stands at just over 6 + 4.5 = 10.5 s. Had SaveApp reset it, only 4.5 s
        // would have passed and no second save would appear.
        shop.Scene.Tick(4.5f);
        Assert.Equal(2, shop.Count("Data is saved"));
    }
}
