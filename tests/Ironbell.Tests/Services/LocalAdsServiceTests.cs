/*
 * Exercises the local advert service from load to close, together with the on-screen card it
 * shows. Through AdsHarness, Service reports straight from the thread that finished the load,
 * while Ads holds each report in the scene's MainThread queue until a tick delivers it. Handlers
 * write to the harness's Journal, so most checks compare an ordered list of words. Watch lets
 * advert time pass, and buttons are pressed by name through the scene's Ui. A load must have been
 * delivered before its advert can be shown.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Services;

public class LocalAdsServiceTests
{
    [Fact]
    public void A_load_completes_on_a_worker_thread_and_reaches_the_game_only_on_the_next_tick()
    {
        var h = new AdsHarness();
        var rawThread = 0;
        using var rawDone = new ManualResetEventSlim();
        // Calls the service directly, so the handler runs on the thread that finished the load.
        // Failure also sets the event, which lets the test go on to a clear assertion instead of
        // waiting out the limit.
        h.Service.LoadInterstitial("house-interstitial", "fantasy", _ => { rawThread = Environment.CurrentManagedThreadId; rawDone.Set(); }, _ => rawDone.Set());
        Assert.True(rawDone.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        Assert.NotEqual(h.MainThreadId, rawThread);

        h.Ads.LoadRewarded("house-rewarded", _ => h.Record("loaded"), _ => h.Record("failed"));
        // Waits without ticking until the report is queued; the empty journal then proves that
        // queuing alone does not run the handler.
        Assert.True(SpinWait.SpinUntil(() => h.Scene.MainThread.Count > 0, TimeSpan.FromSeconds(10)));
        Assert.Empty(h.Journal);

        h.Scene.Tick(1f / 60f);
        Assert.Equal(new[] { "loaded" }, h.Journal);
        Assert.Equal(new[] { h.MainThreadId }, h.HandlerThreads);
    }

    [Fact]
    public void On_game_time_a_load_reports_once_its_delay_of_unscaled_frame_time_has_passed_and_not_before()
    {
        // Frames of 1/32 s add up exactly: 125 ms is four of them.
        const float dt = 1f / 32f;
        var h = new AdsHarness(gameTime: true, loadDelayMs: 125);
        // Scaled time stands still here, so the load can only complete if the delay is counted in
        // unscaled time.
        h.Scene.Time.TimeScale = 0f;
        h.Ads.LoadRewarded("house-rewarded", _ => h.Record("loaded"), _ => h.Record("failed"));

        // More real time passes than the delay: only frame time counts.
        for (var frame = 1; frame <= 3; frame++)
        {
            h.Scene.Tick(dt);
            Thread.Sleep(60);
        }
        Assert.Equal(0, h.Scene.MainThread.Count);
        // The fourth frame brings the total to 4/32 s = 125 ms. It finishes the load but only
        // queues the report; the handler runs in the fifth tick.
        h.Scene.Tick(dt);
        Assert.Equal(1, h.Scene.MainThread.Count);
        Assert.Empty(h.Journal);
        h.Scene.Tick(dt);

        Assert.Equal(new[] { "loaded" }, h.Journal);
        Assert.Equal(new[] { h.MainThreadId }, h.HandlerThreads);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shop_scene_runs_its_advert_service_on_worker_threads_only_on_the_wall_clock(bool realTime)
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1, RealTimeAdverts = realTime });
        var mainThread = Environment.CurrentManagedThreadId;
        // Zero means not reported yet, as managed thread ids are not zero. The volatile access
        // matters because a worker may write this while the test thread polls it.
        var reportedOn = 0;
        shop.AdsService.LoadRewarded("house-rewarded", _ => Volatile.Write(ref reportedOn, Environment.CurrentManagedThreadId), _ => { });

        SceneWait.TickUntil(shop.Scene, () => Volatile.Read(ref reportedOn) != 0);

        Assert.Equal(realTime, reportedOn != mainThread);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_handler_of_a_whole_advert_round_runs_on_the_thread_that_ticks_the_scene(bool gameTime)
    {
        // The same round runs on both clocks, since a handler could leave the ticking thread on
        // either one.
        var h = new AdsHarness(gameTime: gameTime);
        h.Ads.SetChildDirected(true);
        h.Ads.Initialize(() => h.Record("ready"));
        h.TickUntilJournalHas("ready");

        var interstitial = h.LoadInterstitial();
        Assert.Contains("child-directed", interstitial.ResponseText);
        interstitial.Show();
        h.Watch(3);
        Assert.True(h.Scene.Ui.Press(LocalAdCard.CloseName));
        h.TickUntilJournalHas("closed");

        var rewarded = h.LoadRewarded();
        rewarded.Show(r => h.Record($"reward {r.Type} {r.Amount}"));
        h.Watch(5);
        Assert.True(h.Scene.Ui.Press(LocalAdCard.CloseName));
        // The journal already holds the interstitial's "closed", so waiting for the word alone
        // would return at once; the count has to reach two.
        h.TickUntil(() => h.Journal.Count(e => e == "closed") == 2);
        // An advert can be shown once. The second show reports a failure, and "paid twice" must
        // not turn up in the journal.
        rewarded.Show(_ => h.Record("paid twice"));
        h.TickUntilJournalHas("show failed");

        Assert.Equal(
            new[] { "ready", "loaded", "opened", "closed", "loaded", "opened", "reward house-reward 1", "closed", "show failed" },
            h.Journal);
        Assert.All(h.HandlerThreads, id => Assert.Equal(h.MainThreadId, id));
    }

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(1.0, 6)]
    public void The_fill_rate_decides_how_many_loads_succeed(double fillRate, int expectedLoaded)
    {
        // At rates 0 and 1 the outcome does not hang on the random draws, so exact counts hold:
        // none or all of the six loads.
        var h = new AdsHarness(fillRate);
        var errors = new List<AdvertError>();
        for (var i = 0; i < 6; i++)
        {
            h.Ads.LoadRewarded("house-rewarded", _ => h.Record("loaded"), e => { errors.Add(e); h.Record("failed"); });
        }
        h.TickUntil(() => h.Journal.Count == 6);

        Assert.Equal(expectedLoaded, h.Journal.Count(e => e == "loaded"));
        Assert.All(errors, e => Assert.Contains("house-rewarded", e.Message));
    }

    [Fact]
    public void The_same_seed_replays_the_same_fills()
    {
        // Uses the bare service, whose handlers need no tick, and returns the outcomes in the
        // order the loads were asked for.
        List<bool> Fills(int seed)
        {
            var service = new LocalAdsService(new Scene(seed), new AdSettings { LoadDelayMs = 0, FillRate = 0.5 }, seed);
            // One slot per load keeps the request order even if the workers finish in another;
            // null marks a load that has not reported.
            var outcomes = new bool?[24];
            using var all = new CountdownEvent(outcomes.Length);
            for (var i = 0; i < outcomes.Length; i++)
            {
                // A for loop has one variable shared by its closures, so without this copy late
                // handlers would write to the wrong slot.
                var slot = i;
                service.LoadInterstitial("house-interstitial", "fantasy", _ => { outcomes[slot] = true; all.Signal(); }, _ => { outcomes[slot] = false; all.Signal(); });
            }
            Assert.True(all.Wait(TimeSpan.FromSeconds(10)));
            return outcomes.Select(o => o!.Value).ToList();
        }

        var first = Fills(7);
        Assert.Equal(first, Fills(7));
        // Both outcomes must occur among the 24, otherwise equal lists could come from a service
        // that ignores its seed.
        Assert.Contains(true, first);
        Assert.Contains(false, first);
    }

    [Theory]
    [InlineData(true, new[] { "opened", "reward house-reward 1", "closed" })]
    [InlineData(false, new[] { "opened", "closed" })]
    public void A_rewarded_advert_pays_only_when_watched_to_the_end(bool watchToEnd, string[] expected)
    {
        var h = new AdsHarness();
        var advert = h.LoadRewarded();
        advert.Show(r => h.Record($"reward {r.Type} {r.Amount}"));
        // The rewarded card runs for 5 seconds. After 2 it can only be left through the skip
        // button, which closes it without a reward.
        h.Watch(watchToEnd ? 5 : 2);
        Assert.True(h.Scene.Ui.Press(watchToEnd ? LocalAdCard.CloseName : LocalAdCard.SkipName));
        h.TickUntilJournalHas("closed");

        // The first entry is the "loaded" of the load itself. The reward has to come before the
        // close.
        Assert.Equal(expected, h.Journal.Skip(1));
        Assert.Null(h.Card);
        Assert.False(advert.IsReady);
    }

    [Theory]
    [InlineData(false, 3, "Close in 3…", "Close in 2…")]
    [InlineData(true, 5, "Reward in 5…", "Reward in 4…")]
    public void The_card_counts_down_and_offers_its_close_button_only_once_it_may_be_closed(
        bool rewarded, double seconds, string atStart, string afterOneSecond)
    {
        var h = new AdsHarness();
        // A paused game does not stop the advert's clock.
        h.Scene.Time.TimeScale = 0f;
        if (rewarded)
        {
            h.LoadRewarded().Show(_ => { });
        }
        else
        {
            h.LoadInterstitial().Show();
        }

        Assert.Equal(atStart, h.Card!.CountdownText);
        // The card must be the topmost widget at the centre of the screen, so that presses do not
        // fall through to the shop.
        Assert.Equal(LocalAdCard.RootName, AdsHarness.RootName(h.WidgetAtCentre()!.Owner));
        h.Watch(1);
        Assert.Equal(afterOneSecond, h.Card.CountdownText);
        // Brings the time watched to half a second short of the end: 1 + 1.5 = 2.5 of 3, or 1 +
        // 3.5 = 4.5 of 5. Closing is still refused there.
        h.Watch(seconds - 1.5);
        Assert.False(h.Scene.Ui.Press(LocalAdCard.CloseName));
        // Only the rewarded card offers a way out early; a missing skip button counts the same as
        // an inactive one.
        Assert.Equal(rewarded, h.Card.Owner.FindChild(LocalAdCard.SkipName)?.activeSelf ?? false);

        h.Watch(0.5);
        Assert.True(h.Scene.Ui.Press(LocalAdCard.CloseName));
        h.Scene.Tick(1f / 60f);
        Assert.Null(h.Card);
        // With the card gone, the shop's own button is on top at the centre again.
        Assert.Equal("ShopButton", h.WidgetAtCentre()!.Owner.Name);
    }

    [Fact]
    public void A_rewarded_advert_behind_a_minimised_window_is_not_being_watched()
    {
        var h = new AdsHarness();
        h.LoadRewarded().Show(_ => h.Record("reward"));
        h.Watch(1);
        h.Scene.Screen.Seen = false;
        // Sixty unseen seconds are far more than the four left, yet the countdown stays at 4 and
        // resumes from there.
        h.Watch(60);

        Assert.Equal("Reward in 4…", h.Card!.CountdownText);
        Assert.False(h.Scene.Ui.Press(LocalAdCard.CloseName));
        h.Scene.Screen.Seen = true;
        h.Watch(4);
        Assert.True(h.Scene.Ui.Press(LocalAdCard.CloseName));
        h.TickUntilJournalHas("reward");
    }

    [Fact]
    public void A_destroyed_advert_takes_its_card_down_and_cannot_be_shown()
    {
        var h = new AdsHarness();
        var advert = h.LoadInterstitial();
        advert.Show();
        advert.Destroy();
        // The card is checked after a tick, so its removal may take until then.
        h.Scene.Tick(1f / 60f);
        Assert.Null(h.Card);

        // A destroyed advert answers a show with a failure event instead of an exception or a new
        // card.
        advert.Show();
        h.TickUntilJournalHas("show failed");
        Assert.Null(h.Card);
    }
}
