/*
 * Checks which analytics events the shop's script sends, in what order and with which typed
 * parameters. Tests of the login tick the scene until the dependency check has answered, while the
 * others call the script's methods directly and read the sink straight after. Those about items
 * first swap in a Data component with a short, known list.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Services;

public class FirebaseScriptTests
{

    /// <summary>
    /// Turns the parameters into tuples, which compare by value. The value stays boxed, so its type
    /// counts too: a boxed 2L does not equal a boxed 2.
    /// </summary>
    private static (string Name, AnalyticsValueType Type, object Value)[] Parameters(LocalAnalyticsEvent e) =>
        e.Parameters.Select(p => (p.Name, p.Type, p.Value)).ToArray();

    /// <summary>
    /// The new Data replaces the one the script held, so indexes in a test count from zero within
    /// the given names alone.
    /// </summary>
    private static Data DataWithItems(ShopScene shop, params string[] names)
    {
        var data = shop.Scene.Create("Records").AddComponent<Data>();
        data.items = names.Select(n => new Item { name = n }).ToList();
        shop.Analytics.data = data;
        return data;
    }

    [Fact]
    public void The_login_goes_out_once_the_dependency_check_succeeds()
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
        Assert.Empty(shop.AnalyticsSink.Events);

        SceneWait.TickUntil(shop.Scene, () => shop.AnalyticsSink.Events.Any());

        Assert.Equal(new[] { shop.AnalyticsSink.LoginEventName }, shop.AnalyticsSink.Events.Select(e => e.Name));
        Assert.Empty(Parameters(shop.AnalyticsSink.Events[0]));
    }

    [Theory]
    [InlineData(AnalyticsStatus.Unwritable)]
    [InlineData(AnalyticsStatus.Disabled)]
    public void A_failed_dependency_check_logs_its_state_and_sends_no_login_but_events_still_go_out(AnalyticsStatus status)
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
        var analytics = new LocalAnalytics(null, shop.Scene.Log, status);
        shop.Analytics.analytics = analytics;
        using var logged = new ManualResetEventSlim();
        var expected = "Could not resolve all Firebase dependencies: " + status;
        // The handler is attached before the tick that sets the check going, so the line cannot be
        // missed, and the event lets the test wait if it is written from another thread.
        shop.Scene.Log.LineWritten += line =>
        {
            if (line.IsError && line.Text == expected)
            {
                logged.Set();
            }
        };

        shop.Scene.Tick(1f / 60f);
        Assert.True(logged.Wait(SceneWait.Patience, TestContext.Current.CancellationToken));
        shop.Analytics.AnalyticsADspeed();

        // The sink holds this one event, which also shows that no login was sent before it.
        Assert.Equal(new[] { "AD_speed" }, analytics.Events.Select(e => e.Name));
    }

    [Fact]
    public void A_reincarnation_reports_the_count_then_the_best_item_by_index_and_name()
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
        var data = DataWithItems(shop, "Rusty Sword", "Oak Shield", "Dragon Helm");
        data.Highest_Buyed_item_id = 2;
        for (var i = 1; i <= 3; i++)
        {
            data.Reincarnation_count = i;
            shop.Analytics.OnReincarnate();
        }

        // Three calls have been made, so the last two events belong to the third: count 3, then
        // index 2, which is "Dragon Helm".
        var third = shop.AnalyticsSink.Events.TakeLast(2).ToArray();
        Assert.Equal(new[] { "Reincarnate", "Max_Item_Buy" }, third.Select(e => e.Name));
        Assert.Equal(new[] { ("count", AnalyticsValueType.Double, (object)3.0) }, Parameters(third[0]));
        Assert.Equal(
            new[] { ("Item_id", AnalyticsValueType.Long, (object)2L), ("Item_name", AnalyticsValueType.String, (object)"Dragon Helm") },
            Parameters(third[1]));
    }

    [Fact]
    public void A_best_item_index_beyond_the_list_still_reports_with_no_name()
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
        var data = DataWithItems(shop, "Rusty Sword");
        // Index 7 in a list of one item: the id is still reported as 7, and the name lookup must
        // not throw.
        data.Highest_Buyed_item_id = 7;

        shop.Analytics.AnalyticsHighestItem();

        var sent = shop.AnalyticsSink.Events.Single(e => e.Name == "Max_Item_Buy");
        Assert.Equal(new[] { ("Item_id", AnalyticsValueType.Long, (object)7L), ("Item_name", AnalyticsValueType.String, (object)"") }, Parameters(sent));
    }
}
