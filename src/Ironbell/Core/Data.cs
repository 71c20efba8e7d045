using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The player's wallets, running totals and records, the scene's items, relics and shop
/// upgrades, and which relic and shop upgrade provide each effect. Balances change here only;
/// the displays that follow a change belong to <see cref="Player"/>.
/// </summary>
public sealed class Data : Component
{
    public List<Item> items = new();
    public List<Relic> relic = new();
    public List<ShopUpgrades> ShopUpgrades = new();
    public Dictionary<Effect, Relic> effects_relic = new();
    public Dictionary<Effect, ShopUpgrades> effects_ShopUpgrades = new();
    public BFloat PlayerMoney;
    public BFloat Reputation;
    public BFloat Diamond;
    public BFloat MoneyGlobal;
    public int buyed_items;
    public BFloat reputation_Overtime;
    public BFloat Money_Overtime;
    public BFloat Diamond_Overtime;
    public double played_session_count;
    public int Highest_Buyed_item_id;
    public double Reincarnation_count;
    public double Reincarnation_Highest_time;
    public double Reincarnation_Lowest_time;
    public double Reincarnation_Midle_time;
    public BFloat Highest_reputation;
    public double played_time_all;
    public double Reward_ads_showed_all;
    public double Interestia_ads_showed_all;
    public double customers_served;
    public double gold_customers_served;
    public double boosts_taken;

    /// <summary>
    /// The length in play time of the run under way, and of the runs that ended in a rebirth:
    /// the shortest, the longest, their sum and how many. (The reincarnation times above are the
    /// session's play time at each rebirth.)
    /// </summary>
    public double run_time;
    public double run_shortest;
    public double run_longest;
    public double run_total;
    public double runs_timed;

    /// <summary>The ids of the achievements earned, in the order they were earned.</summary>
    public List<string> achievements = new();

    /// <summary>The ids of the shop looks bought with diamonds, and of those the shop wears now.</summary>
    public List<string> looks_owned = new();
    public List<string> looks_worn = new();

    public void AddMoney(BFloat money)
    {
        PlayerMoney = PlayerMoney + money;
        MoneyGlobal = MoneyGlobal + money;
        Money_Overtime = Money_Overtime + money;
    }

    public void RemoveMoney(BFloat money) => PlayerMoney = PlayerMoney - money;

    public bool HaveMoney(BFloat money) => !(PlayerMoney < money);

    public void AddReputation(BFloat rep)
    {
        Reputation = Reputation + rep;
        reputation_Overtime = reputation_Overtime + rep;
        if (Reputation > Highest_reputation)
        {
            Highest_reputation = Reputation;
        }
        Upgrades.Gold_boost_on_sell = GoldBoostChange();
    }

    public void RemoveReputation(BFloat rep)
    {
        Reputation = Reputation - rep;
        Upgrades.Gold_boost_on_sell = GoldBoostChange();
    }

    public bool HaveReputation(BFloat rep) => !(Reputation < rep);

    public void AddDiamond(BFloat diam)
    {
        Diamond = Diamond + diam;
        Diamond_Overtime = Diamond_Overtime + diam;
    }

    public void RemoveDiamond(BFloat diam) => Diamond = Diamond - diam;

    public bool HaveDiamond(BFloat diam) => !(Diamond < diam);

    /// <summary>
    /// Applies a saved game: balances, totals and records, then (when the text has items) the
    /// relics, shop upgrades and items by their position in the lists. Saved entries beyond a
    /// list are left out.
    /// </summary>
    public void LoadGame(Save_Data load)
    {
        PlayerMoney = load.Player_money;
        Reputation = load.Player_reputation;
        Diamond = load.Player_diamond;
        MoneyGlobal = load.Player_globalmoney;
        reputation_Overtime = load.reputation_Overtime;
        Money_Overtime = load.Money_Overtime;
        played_session_count = load.played_session_count;
        Highest_Buyed_item_id = load.Highest_Buyed_item_id;
        Reincarnation_count = load.Reincarnation_count;
        Reincarnation_Highest_time = load.Reincarnation_Highest_time;
        Reincarnation_Lowest_time = load.Reincarnation_Lowest_time;
        Reincarnation_Midle_time = load.Reincarnation_Midle_time;
        Highest_reputation = load.Highest_reputation;
        played_time_all = load.played_time_all;
        Reward_ads_showed_all = load.Reward_ads_showed_all;
        Interestia_ads_showed_all = load.Interestia_ads_showed_all;
        customers_served = load.customers_served;
        gold_customers_served = load.gold_customers_served;
        boosts_taken = load.boosts_taken;
        run_time = load.run_time;
        run_shortest = load.run_shortest;
        run_longest = load.run_longest;
        run_total = load.run_total;
        runs_timed = load.runs_timed;
        achievements = (load.achievements ?? Array.Empty<string>()).Distinct().ToList();
        looks_owned = (load.looks_owned ?? Array.Empty<string>()).Distinct().ToList();
        looks_worn = (load.looks_worn ?? Array.Empty<string>()).Distinct().ToList();
        if (load.save_Items is null)
        {
            return;
        }
        LoadRelics(load.relic ?? Array.Empty<Save_Relic>());
        LoadShopUpgrades(load.shopupgrades ?? Array.Empty<Save_ShopUpgrades>());
        LoadItems(load.save_Items);
        Upgrades.Gold_boost_on_sell = GoldBoostChange();
    }

    /// <summary>
    /// Counts a reincarnation at play time t. A shortest time of 0 means none yet, so the first
    /// reincarnation sets it; the middle time is the mean of all of them.
    /// </summary>
    public void RecordReincarnation(double t)
    {
        Reincarnation_count += 1;
        if (t > Reincarnation_Highest_time)
        {
            Reincarnation_Highest_time = t;
        }
        if (Reincarnation_Lowest_time <= 0 || t < Reincarnation_Lowest_time)
        {
            Reincarnation_Lowest_time = t;
        }
        Reincarnation_Midle_time += (t - Reincarnation_Midle_time) / Reincarnation_count;
    }

    /// <summary>The run under way ends in a rebirth: its length joins the records and the next run begins.</summary>
    public void RecordRun()
    {
        run_shortest = runs_timed == 0 ? run_time : Math.Min(run_shortest, run_time);
        run_longest = Math.Max(run_longest, run_time);
        run_total += run_time;
        runs_timed += 1;
        run_time = 0;
    }

    private void LoadRelics(Save_Relic[] saved)
    {
        for (var i = 0; i < Math.Min(saved.Length, relic.Count); i++)
        {
            var level = saved[i].level;
            relic[i].level = level;
            relic[i].cost = SaveCheck.AtLevel(saved[i].cost, relic[i].CostAt(level));
            relic[i].effect_value = SaveCheck.AtLevel(saved[i].effect_value, relic[i].EffectAt(level));
        }
    }

    private void LoadShopUpgrades(Save_ShopUpgrades[] saved)
    {
        for (var i = 0; i < Math.Min(saved.Length, ShopUpgrades.Count); i++)
        {
            var row = ShopUpgrades[i];
            var level = saved[i].level;
            row.level = level;
            row.basecost = SaveCheck.AtLevel(saved[i].cost, row.CostAt(level));
            row.value = SaveCheck.AtLevel(saved[i].effect_value, row.ValueAt(level));
            row.Load();
        }
    }

    private void LoadItems(Save_Items[] saved)
    {
        for (var i = 0; i < Math.Min(saved.Length, items.Count); i++)
        {
            var item = items[i];
            item.level = saved[i].level;
            item.cost = saved[i].cost;
            item.income = saved[i].income;
            item.stage = saved[i].stage;
            item.mult = saved[i].mult;
        }
    }

    /// <summary>The factor a sale's gold is raised by: the reputation bonus times the gold multiplier, neither below 1.</summary>
    private BFloat GoldBoostChange()
    {
        BFloat a = 1 + Reputation * Upgrades.Reputation_gold_mult;
        var b = Upgrades.Gold_mult;
        if (a < 1)
        {
            a = 1;
        }
        if (b < 1)
        {
            b = 1;
        }
        return a * b;
    }

    /// <summary>The first relic and the first shop upgrade of each effect provide it; later ones are ignored.</summary>
    public void LoadEffects()
    {
        foreach (var r in relic)
        {
            effects_relic.TryAdd(r.effect, r);
        }
        foreach (var row in ShopUpgrades)
        {
            effects_ShopUpgrades.TryAdd(row.effect, row);
        }
    }

    /// <summary>Writes the effect's current value into its stat: a relic's value wins over the shop upgrade's.</summary>
    public void ChangeEffect(Effect effect)
    {
        BFloat v = 0;
        if (effects_ShopUpgrades.TryGetValue(effect, out var row))
        {
            v = row.value;
        }
        if (effects_relic.TryGetValue(effect, out var r))
        {
            v = r.effect_value;
        }
        WriteStat(effect, v);
    }

    private void WriteStat(Effect effect, BFloat v)
    {
        switch (effect)
        {
            case Effect.customer_speedSpawn:
                Upgrades.Customer_speed_spawn = (float)v.GetDouble();
                break;
            case Effect.customer_speedMove:
                Upgrades.Customer_speed_move = (float)v.GetDouble();
                break;
            case Effect.customer_speedBuy:
                Upgrades.Customer_speed_buy = (float)v.GetDouble();
                break;
            case Effect.customer_maxCount:
                Upgrades.Customer_max = (float)v.GetDouble();
                break;
            case Effect.reputation_mult:
                Upgrades.Reputation_mult = v;
                break;
            case Effect.reputation_goldMult:
                WriteReputationGoldMult(v);
                break;
            case Effect.goldCustomer_chance:
                Upgrades.Customer_gold_spawn = (float)v.GetDouble();
                break;
            case Effect.goldCustomer_Power:
                Upgrades.Customer_gold_Power = v;
                break;
            case Effect.gold_mult:
                Upgrades.Gold_mult = v;
                Upgrades.Gold_boost_on_sell = GoldBoostChange();
                break;
        }
    }

    // A relic of this effect would be upgraded and shown for nothing if its value never reached
    // the stat; with no provider at all the stat keeps its starting bonus instead of dropping to 0.
    private void WriteReputationGoldMult(BFloat v)
    {
        if (!effects_relic.ContainsKey(Effect.reputation_goldMult) && !effects_ShopUpgrades.ContainsKey(Effect.reputation_goldMult))
        {
            return;
        }
        Upgrades.Reputation_gold_mult = v;
        Upgrades.Gold_boost_on_sell = GoldBoostChange();
    }
}
