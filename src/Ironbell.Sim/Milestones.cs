using System.Text.Json.Nodes;

namespace Ironbell.Sim;

/// <summary>
/// When the run reached what a player remembers: the first purchase, each item revealed, the
/// first rebirth and the first relic; and, run by run, how long each took and how soon it earned
/// what the run before it had. Watches the shop once per frame, as a player watching the screen.
/// </summary>
public sealed class Milestones
{
    private readonly ShopScene shop;
    private readonly List<double> revealed = new();
    private readonly List<RunSpan> runs = new();
    private int levelsBefore = -1;
    private double rebirthsBefore;
    private double runStart;
    private double? reachedPrevious;

    public Milestones(ShopScene shop)
    {
        this.shop = shop;
        rebirthsBefore = shop.Data.Reincarnation_count;
    }

    public double? FirstPurchase { get; private set; }
    public double? FirstRebirth { get; private set; }
    public double? FirstRelic { get; private set; }

    /// <summary>The second at which the nth item (0 first) was first revealed.</summary>
    public IReadOnlyList<double> Revealed => revealed;

    /// <summary>The runs ended by a rebirth, oldest first.</summary>
    public IReadOnlyList<RunSpan> Runs => runs;

    public void Watch(double seconds)
    {
        // Frames of a float length add up to times like 58.0000030; a thousandth is what a player could tell.
        var now = Math.Round(seconds, 3);
        var data = shop.Data;
        if (data.Reincarnation_count != rebirthsBefore)
        {
            rebirthsBefore = data.Reincarnation_count;
            FirstRebirth ??= now;
            runs.Add(new RunSpan(runStart, now, LastEarned, reachedPrevious));
            runStart = now;
            reachedPrevious = null;
            levelsBefore = -1;
        }
        LastEarned = data.MoneyGlobal;
        if (runs.Count > 0 && reachedPrevious is null && !(data.MoneyGlobal < runs[^1].Earned))
        {
            reachedPrevious = now - runStart;
        }
        WatchPurchases(now);
        WatchReveals(now);
    }

    // What the run had earned at the last look: a rebirth empties it before the next.
    private BFloat LastEarned { get; set; }

    public JsonObject ToJson() => new()
    {
        ["first_purchase_s"] = FirstPurchase,
        ["item_revealed_s"] = new JsonArray(revealed.Select(t => (JsonNode?)t).ToArray()),
        ["first_reincarnation_s"] = FirstRebirth,
        ["first_relic_s"] = FirstRelic,
        ["runs"] = new JsonArray(runs.Select(r => (JsonNode?)r.ToJson()).ToArray()),
    };

    // Any level more than at the last look, with no rebirth between, was bought. Once the first
    // purchase and the first relic are known, the levels tell nothing more.
    private void WatchPurchases(double now)
    {
        if (FirstPurchase is not null && FirstRelic is not null)
        {
            return;
        }
        var levels = 0;
        var relics = 0;
        foreach (var item in shop.Data.items)
        {
            levels += item.level;
        }
        foreach (var row in shop.ShopUpgradeRows)
        {
            levels += row.level;
        }
        foreach (var relic in shop.Data.relic)
        {
            relics += relic.level;
        }
        if (levelsBefore >= 0 && levels + relics > levelsBefore)
        {
            FirstPurchase ??= now;
        }
        if (relics > 0)
        {
            FirstRelic ??= now;
        }
        levelsBefore = levels + relics;
    }

    private void WatchReveals(double now)
    {
        // No more rows are shown than there are.
        if (shop.Shop.itemObjs.Count <= revealed.Count)
        {
            return;
        }
        var shown = 0;
        foreach (var row in shop.Shop.itemObjs)
        {
            if (row.IsAllow)
            {
                shown++;
            }
        }
        while (revealed.Count < shown)
        {
            revealed.Add(now);
        }
    }
}

/// <summary>One run from its start to its rebirth: the gold it earned, and how soon it earned the gold of the run before.</summary>
public readonly record struct RunSpan(double Start, double End, BFloat Earned, double? ReachedPrevious)
{
    public double Seconds => End - Start;

    public JsonObject ToJson() => new()
    {
        ["start_s"] = Start,
        ["seconds"] = Math.Round(Seconds, 3),
        ["earned"] = Earned.ToString(BFloatStringFormat.Scientific),
        ["reached_previous_s"] = ReachedPrevious is { } r ? Math.Round(r, 3) : null,
    };
}
