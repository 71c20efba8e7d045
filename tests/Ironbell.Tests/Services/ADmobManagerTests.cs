/*
 * Plays the shop scene with its ADmobManager on a local advert service and checks when adverts are
 * attempted, what they pay and on which thread their handlers run. Each test builds a Rig, which
 * puts the quick service into the manager and records the log. The usual path is to wait for the
 * first loads, show an advert, let the card's time run, close it and wait for the next load. Loads
 * finish some time after they are asked for, so the tests wait for their log lines instead of a
 * fixed number of frames.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Services;

public class ADmobManagerTests
{
    /// <summary>
    /// Only the fixed beginning of each line, as the text after the colon depends on the response.
    /// Count matches by prefix.
    /// </summary>
    private const string InterstitialLoaded = "Interstitial ad loaded with response : ";
    private const string RewardedLoaded = "Rewarded ad loaded with response : ";

    /// <summary>
    /// The real scene with quick house adverts, on game time unless the wall clock is asked for;
    /// records every log line with the thread that wrote it.
    /// </summary>
    private sealed class Rig
    {
        /// <summary>
        /// Guarded by a lock on the list itself, since a line may be written on a worker thread
        /// while the test reads.
        /// </summary>
        private readonly List<(LogLine Line, int Thread)> lines = new();

        public Rig(double fillRate = 1.0, bool wallClock = false)
        {
            // Must come first: Scene and Ads, used in the lines below, both read from Shop.
            Shop = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
            var settings = new AdSettings { LoadDelayMs = 10, FillRate = fillRate };
            // The game-time clock is a component of the scene and moves with its ticks, so those
            // tests need not wait in real time.
            IAdvertClock clock = wallClock ? new WallAdvertClock() : Scene.Create("Quick Advert Clock").AddComponent<GameTimeAdvertClock>();
            // Swapped in before the first tick of the test, so that the first loads already go to
            // the quick service and StartAndLoad sees one report of each kind.
            Ads.sdk = new MainThreadAds(new LocalAdsService(Shop.Scene, settings, 1, clock), Shop.Scene.MainThread);
            Ads.settings = settings;
            Shop.Scene.Log.LineWritten += line =>
            {
                lock (lines)
                {
                    // The handler runs on whichever thread writes the line, so the id is taken
                    // here and not later by the reader.
                    lines.Add((line, Environment.CurrentManagedThreadId));
                }
            };
        }

        public ShopScene Shop { get; }
        public ADmobManager Ads => Shop.Ads;
        public Scene Scene => Shop.Scene;
        /// <summary>
        /// Taken while the rig is built, on the thread that also ticks the scene.
        /// </summary>
        public int MainThreadId { get; } = Environment.CurrentManagedThreadId;

        public List<(LogLine Line, int Thread)> Lines
        {
            get
            {
                lock (lines)
                {
                    // A copy made under the lock lets callers go through the lines while new ones
                    // arrive.
                    return lines.ToList();
                }
            }
        }

        public int Count(string start) => Lines.Count(l => l.Line.Text.StartsWith(start, StringComparison.Ordinal));

        public bool HasError(string start) => Lines.Any(l => l.Line.IsError && l.Line.Text.StartsWith(start, StringComparison.Ordinal));

        /// <summary>
        /// Null without a card, and an exception with more than one, so each look also checks that
        /// two cards never stand together.
        /// </summary>
        public LocalAdCard? Card => Scene.FindAll<LocalAdCard>().SingleOrDefault();

        public IEnumerable<string> Events => Shop.AnalyticsSink.Events.Select(e => e.Name);

        /// <summary>Ticks until done holds.</summary>
        public void TickUntil(Func<bool> done) => SceneWait.TickUntil(Scene, done);

        /// <summary>Starts the scene and waits for both first loads to report.</summary>
        public void StartAndLoad(string interstitialOutcome = InterstitialLoaded, string rewardedOutcome = RewardedLoaded)
        {
            // Asks for exactly one report of each kind, so call it before anything leads to a
            // second load; after that it could not hold.
            TickUntil(() => Count(interstitialOutcome) == 1 && Count(rewardedOutcome) == 1);
        }

        /// <summary>Presses the settings panel's button, which counts toward the interstitial like every panel button.</summary>
        public void Press(int times)
        {
            for (var i = 0; i < times; i++)
            {
                Assert.True(Scene.Ui.Press("OpenSettings"));
            }
        }

        /// <summary>Lets the advert card's clock run; it counts frames, not real time.</summary>
        public void Watch(double seconds) => Shop.Run(seconds, 0.5f);

        public void CloseCard(string button)
        {
            // Fails when the button is not there, so the caller must have let the card run for as
            // long as that button needs.
            Assert.True(Scene.Ui.Press(button));
            Scene.Tick(1f / 60f);
        }
    }

    [Theory]
    [InlineData(1.0, "Showing interstitial ad.", 1)]
    [InlineData(0.0, "Interstitial ad is not ready yet.", 0)]
    public void Eleven_presses_and_250_seconds_bring_one_attempt_and_start_both_counts_again(
        double fillRate, string attemptLine, int shown)
    {
        var rig = new Rig(fillRate);
        rig.StartAndLoad(fillRate > 0 ? InterstitialLoaded : "interstitial ad failed to load an ad with error : ",
            fillRate > 0 ? RewardedLoaded : "Rewarded ad failed to load an ad with error : ");

        // Eleven presses exceed the ten required, but 249 seconds fall short of 250, so the
        // twelfth press brings nothing. One more second completes the time, and the attempt comes
        // with the next press, not with the time itself.
        rig.Press(11);
        rig.Shop.Run(249, 1f);
        rig.Press(1);
        Assert.Equal(0, rig.Count(attemptLine));
        rig.Shop.Run(1, 1f);
        rig.Press(1);

        Assert.Equal(1, rig.Count(attemptLine));
        // Both counts start again even when no advert was ready, so a failed attempt is not
        // repeated on every press that follows.
        Assert.Equal((0, 0f), (rig.Ads.countMenus, rig.Ads.timer3));
        Assert.Equal(shown, rig.Ads.AdsShown);
        Assert.Equal(shown, rig.Events.Count(e => e == "AD_Interestial"));
        Assert.Equal(shown, rig.Shop.Data.Interestia_ads_showed_all);
        Assert.Equal(shown == 1, rig.Card is not null);

        // The next attempt again needs 250 seconds and more than ten presses.
        rig.Shop.Run(250, 1f);
        rig.Press(10);
        Assert.Equal(1, Attempts(rig));
        rig.Press(1);
        Assert.Equal(2, Attempts(rig));
    }

    /// <summary>
    /// Adds both outcomes, because the second attempt need not end like the first: an advert that
    /// has been shown cannot be counted on to be ready again.
    /// </summary>
    private static int Attempts(Rig rig) => rig.Count("Showing interstitial ad.") + rig.Count("Interstitial ad is not ready yet.");

    [Fact]
    public void A_closed_interstitial_logs_its_line_and_loads_the_next()
    {
        var rig = new Rig();
        rig.StartAndLoad();
        // Kept to prove that the closed advert is replaced by another object and not offered
        // again.
        var first = rig.Ads.interstitialAd;

        rig.Ads.ShowAd();
        rig.Watch(3);
        rig.CloseCard(LocalAdCard.CloseName);
        rig.TickUntil(() => rig.Count(InterstitialLoaded) == 2);

        Assert.Equal(1, rig.Count("Interstitial Ad full screen content closed."));
        Assert.Equal(2, rig.Count("Loading the interstitial ad."));
        Assert.NotSame(first, rig.Ads.interstitialAd);
        Assert.True(rig.Ads.interstitialAd!.IsReady);
        // Closing an interstitial must reload that kind only; the rewarded advert still has its
        // single first load.
        Assert.Equal(1, rig.Count("Loading the rewarded ad."));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_gold_reward_is_paid_only_for_a_rewarded_advert_watched_to_the_end(bool watched, int rewards)
    {
        var rig = new Rig();
        // One frame in, no rewarded advert is ready yet, so the request must open no card and
        // count nothing.
        rig.Scene.Tick(1f / 60f);
        rig.Ads.ShowRewardedAdGold();
        Assert.Null(rig.Card);
        Assert.Equal(0, rig.Ads.AdsShown);

        rig.StartAndLoad();
        // The gold offer appears after 150 seconds. It has to be visible first for the check
        // below, that only a paid reward hides it, to mean anything.
        rig.Shop.Run(150, 1f);
        var goldOffer = rig.Ads.buttonGoldReward!;
        Assert.True(goldOffer.activeSelf);
        // A frozen game earns nothing while the card runs on its own clock.
        rig.Scene.Time.TimeScale = 0f;
        // Taken after time is frozen, so any rise above it can come only from the reward.
        var before = rig.Shop.Data.PlayerMoney;
        rig.Ads.ShowRewardedAdGold();
        // The rig leaves the rewarded length at its default of 5 seconds: 5 reaches the end and
        // allows closing, 2 leaves only skipping, which pays nothing.
        rig.Watch(watched ? 5 : 2);
        rig.CloseCard(watched ? LocalAdCard.CloseName : LocalAdCard.SkipName);
        // Waited for in both cases, as a skipped advert is used up too and must be replaced.
        rig.TickUntil(() => rig.Count(RewardedLoaded) == 2);

        Assert.Equal(rewards, rig.Count("Rewarded ad rewarded the user. Type: house-reward, amount: 1."));
        Assert.Equal(watched, rig.Shop.Data.PlayerMoney > before);
        Assert.Equal(rewards, rig.Events.Count(e => e == "AD_money_reward"));
        Assert.Equal(rewards, rig.Shop.Data.Reward_ads_showed_all);
        Assert.Equal(watched, !goldOffer.activeSelf);
        Assert.Equal(1, rig.Count("Rewarded Ad full screen content closed."));
        Assert.Equal(1, rig.Ads.AdsShown);
        Assert.True(rig.Ads.rewardedAd!.IsReady);
    }

    [Fact]
    public void The_offer_buttons_start_hidden_and_come_back_every_150_and_300_seconds()
    {
        var rig = new Rig();
        var offers = new[] { rig.Ads.buttonSpeed!, rig.Ads.buttonGoldBust!, rig.Ads.buttonGoldReward! };
        rig.Scene.Tick(1f / 60f);
        Assert.All(offers, o => Assert.False(o.activeSelf));

        // At 150 seconds only the gold offer is due; at 300 all three are visible.
        rig.Shop.Run(150, 1f);
        Assert.Equal(new[] { false, false, true }, offers.Select(o => o.activeSelf));

        rig.Shop.Run(150, 1f);
        Assert.All(offers, o => Assert.True(o.activeSelf));
        Assert.Equal(new[] { "OfferSpeed", "OfferMoney", "OfferGold" }, offers.Select(o => o.Name));
    }

    [Fact]
    public void Every_advert_handler_runs_on_the_game_loop_while_the_service_reports_from_workers()
    {
        // Needs the wall clock: on game time the clock would move with the loop itself and prove
        // little about reports from other threads.
        var rig = new Rig(wallClock: true);
        var grantThreads = new List<int>();
        // The boost advert's reward starts the speed boost, whose factor tells its listeners.
        Upgrades.OnChange_Boost_Move.AddListener(() => grantThreads.Add(Environment.CurrentManagedThreadId));
        rig.StartAndLoad();

        rig.Ads.ShowAd();
        rig.Watch(3);
        rig.CloseCard(LocalAdCard.CloseName);
        rig.Ads.ShowRewardedAd();
        rig.Watch(5);
        rig.CloseCard(LocalAdCard.CloseName);
        rig.TickUntil(() => rig.Count(InterstitialLoaded) == 2 && rig.Count(RewardedLoaded) == 2);

        // The leading space keeps out words that merely contain these letters, such as "Loading",
        // and ignoring case takes in both "ad" and "Ad".
        var advertLines = rig.Lines.Where(l => l.Line.Text.Contains(" ad", StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.Equal(1, rig.Count("Rewarded ad rewarded the user."));
        Assert.Equal((1.0, 1.0, 1.0), (rig.Shop.Data.Interestia_ads_showed_all, rig.Shop.Data.Reward_ads_showed_all, rig.Shop.Data.boosts_taken));
        Assert.Equal(new[] { rig.MainThreadId }, grantThreads);
        // All passes on an empty list, so this minimum makes sure that the thread check below has
        // lines to look at.
        Assert.True(advertLines.Count >= 10);
        Assert.All(advertLines, l => Assert.Equal(rig.MainThreadId, l.Thread));
    }
}
