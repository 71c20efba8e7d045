using System.Text.Json.Nodes;
using Ironbell.Platform;

namespace Ironbell.Sim;

/// <summary>
/// One game played with no window: the scene, who plays it, what it remembers, and a point of
/// the series every so often. The players act once per frame, after the scene's frame.
/// </summary>
public sealed class HeadlessRun
{
    private readonly SimOptions options;
    private readonly List<SeriesPoint> points = new();
    private double nextPoint;

    public HeadlessRun(SimOptions options, ShopSceneOptions scene)
    {
        this.options = options;
        nextPoint = options.Every;
        Shop = ShopScene.Build(scene);
        // No window and no mouse: what only a picture shows is left undone.
        Shop.Scene.Drawn = false;
        Shop.Scene.Input.MousePresent = false;
        Player = options.Policy is { } policy ? PlayPolicy.Named(policy, Shop) : null;
        Offers = options.Autoplay ? new OfferWatcher(Shop) : null;
        Milestones = new Milestones(Shop);
    }

    public ShopScene Shop { get; }
    public PlayPolicy? Player { get; }
    public OfferWatcher? Offers { get; }
    public Milestones Milestones { get; }

    /// <summary>A point at every multiple of --every seconds, when a series or a plot is asked for.</summary>
    public IReadOnlyList<SeriesPoint> Points => points;

    public long Frames { get; private set; }

    /// <summary>Plays the run's time, or until stop says so.</summary>
    public void Play(Func<bool> stop)
    {
        var sampled = options.Series is not null || options.Plot is not null;
        long frame = 0;
        Frames = Shop.Run(options.Seconds, options.Dt, () =>
        {
            frame++;
            var now = frame * (double)options.Dt;
            // The first frame has loaded the save: the player comes back after the time away.
            if (frame == 1 && Shop.Away.Offer(options.Away) is not null)
            {
                Shop.Away.Collect();
            }
            Player?.Step(options.Dt);
            Offers?.Step();
            // No speakers here: the sounds of the frame are let go, as a silent backend would.
            Shop.Scene.Audio.DropPending();
            Milestones.Watch(now);
            if (sampled && now >= nextPoint - 1e-9)
            {
                points.Add(SeriesPoint.Of(Shop, now, Player?.Reincarnations ?? 0));
                nextPoint += options.Every;
            }
        }, stop);
    }

    public SimReport Report()
    {
        var report = new SimReport();
        report.Add("simulated_seconds", Math.Round(Frames * (double)options.Dt, 3));
        report.Add("frames", Frames);
        foreach (var (name, value) in Shop.EconomyReport().ToList())
        {
            report.Add(name, value?.DeepClone());
        }
        report.Add("customers_spawned", Shop.Manager.SpawnedCount);
        report.Add("customers_served", Shop.Manager.ServedCount);
        report.Add("customers_alive", Shop.Manager.customers.Count);
        report.Add("gold_customers", Shop.Manager.GoldCount);
        report.Add("reincarnations", Player?.Reincarnations ?? 0);
        report.Add("first_reincarnation_s", Player?.FirstReincarnationSecond);
        report.Add("saved", Shop.SaveManager.SavesWritten > 0);
        report.Add("ads_shown", Shop.Ads.AdsShown);
        report.Add("boosts_taken", Offers?.BoostsTaken ?? 0);
        report.Add("gold_rewards_taken", Offers?.GoldRewardsTaken ?? 0);
        report.Add("offline_seconds", Shop.Away.Collected.Seconds);
        report.Add("offline_gold", ReportValues.BFloatJson(Shop.Away.Collected.Gold));
        report.Add("policy", options.Policy);
        report.Add("milestones", Milestones.ToJson());
        return report;
    }

    /// <summary>The milestones of the run and its rebirths, for the report of several runs.</summary>
    public JsonObject Summary(int seed) => new()
    {
        ["seed"] = seed,
        ["reincarnations"] = Player?.Reincarnations ?? 0,
        ["reputation"] = Shop.Data.Reputation.ToString(BFloatStringFormat.Scientific),
        ["milestones"] = Milestones.ToJson(),
    };
}
