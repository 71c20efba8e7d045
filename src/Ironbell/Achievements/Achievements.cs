using System.Globalization;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Earns the achievements: as the game is loaded and then twice a second (on the wall's time,
/// timed by the scene's tweens) each one not yet earned is measured against its target, from the
/// records the game keeps, so a game loaded with more than it had earned is paid at once. Each pays its diamonds through the player's wallet, once: the ids earned are
/// saved with the game.
/// </summary>
public sealed class Achievements : Component
{
    private const float CheckSeconds = 0.5f;

    public List<AchievementRecord> records = new();
    public Data data = null!;
    public Player player = null!;
    public Shop shop = null!;
    public Save_Manager save_manager = null!;

    /// <summary>Told of the achievements earned by one check, in their authored order.</summary>
    public Action<IReadOnlyList<AchievementRecord>> earned = _ => { };

    public int EarnedCount => records.Count(IsEarned);

    public bool IsEarned(AchievementRecord record) => Earned().Contains(record.id);

    // The ids earned, as a set for the checks twice a second. The game's list only grows, and a
    // load puts a new one in its place, so its identity and length tell when it changed.
    private HashSet<string> Earned()
    {
        var list = data.achievements;
        if (!ReferenceEquals(list, earnedFrom) || list.Count != earnedSet.Count)
        {
            earnedSet = new HashSet<string>(list);
            earnedFrom = list;
        }
        return earnedSet;
    }

    private HashSet<string> earnedSet = new();
    private List<string>? earnedFrom;

    /// <summary>The listener of the start-up's load: the first check, then one twice a second.</summary>
    public void Loaded()
    {
        Check();
        CheckAgainSoon();
    }

    private void CheckAgainSoon() => Scene.Tweens.Run(CheckSeconds, _ => { }, key: this, unscaled: true).onComplete = () =>
    {
        Check();
        CheckAgainSoon();
    };

    /// <summary>Earns every achievement whose target is reached now; returns those earned.</summary>
    public IReadOnlyList<AchievementRecord> Check()
    {
        // Twice a second for the whole game, and most checks earn nothing: the list is made
        // only for what is earned.
        List<AchievementRecord>? now = null;
        foreach (var record in records)
        {
            if (!IsEarned(record) && Reached(record))
            {
                (now ??= new List<AchievementRecord>()).Add(record);
            }
        }
        if (now is null)
        {
            return Array.Empty<AchievementRecord>();
        }
        foreach (var record in now)
        {
            data.achievements.Add(record.id);
            player.AddDiamond(record.diamonds);
            Scene.Log.Log($"Achievement earned: {record.name} (+{record.diamonds.ToString(CultureInfo.InvariantCulture)} diamonds).");
        }
        earned(now);
        return now;
    }

    public bool Reached(AchievementRecord record) => record.condition switch
    {
        AchievementCondition.fame => !(data.Highest_reputation < record.target),
        AchievementCondition.gold_all_time => !(data.Money_Overtime < record.target),
        _ => Measure(record) >= record.target,
    };

    /// <summary>How far the player is, as "now / target" in the player's number style; amounts are compared as big numbers.</summary>
    public string Progress(AchievementRecord record) => record.condition switch
    {
        AchievementCondition.fame => Of(data.Highest_reputation, record.target),
        AchievementCondition.gold_all_time => Of(data.Money_Overtime, record.target),
        AchievementCondition.play_time => $"{PlayTime.Text(Measure(record))} / {PlayTime.Text(record.target)}",
        AchievementCondition.all_revealed => $"{shop.itemObjs.Count(r => r.IsAllow)} / {data.items.Count} revealed",
        _ => $"{Count(Math.Min(Measure(record), record.target))} / {Count(record.target)}",
    };

    // The counted conditions, as a double; the two amounts are measured as big numbers instead.
    private double Measure(AchievementRecord record) => record.condition switch
    {
        AchievementCondition.customers => data.customers_served,
        AchievementCondition.gold_customers => data.gold_customers_served,
        AchievementCondition.kind_on_sale => data.items.Count(i => i.typeItem == record.kind && i.level >= 1),
        AchievementCondition.all_revealed => data.items.Count > 0 && shop.itemObjs.Count == data.items.Count && shop.itemObjs.All(r => r.IsAllow) ? 1 : 0,
        AchievementCondition.rebirths => data.Reincarnation_count,
        AchievementCondition.item_level => data.items.Count == 0 ? 0 : data.items.Max(i => i.level),
        AchievementCondition.play_time => save_manager.PlayTimeAll,
        AchievementCondition.relic_level => data.relic.Count == 0 ? 0 : data.relic.Max(r => r.level),
        AchievementCondition.relics_level => data.relic.Count == 0 ? 0 : data.relic.Min(r => r.level),
        AchievementCondition.upgrade_maxed => data.ShopUpgrades.Count(u => u.level >= u.level_Max),
        AchievementCondition.sessions => data.played_session_count,
        _ => 0,
    };

    private static string Of(BFloat now, double target)
    {
        BFloat goal = target;
        return $"{(now < goal ? now : goal).ToString(Upgrades.format)} / {goal.ToString(Upgrades.format)}";
    }

    private static string Count(double n) => n.ToString("N0", CultureInfo.CurrentCulture);
}
