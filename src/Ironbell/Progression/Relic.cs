namespace Ironbell;

/// <summary>A permanent upgrade bought with reputation; its value replaces the shop upgrade's of the same effect.</summary>
public sealed class Relic
{
    public int id_relic;
    public string name = "";
    public string description = "";
    public string? icon;
    public int level;
    public int Max_level;
    public BFloat basic_cost;
    public BFloat cost;
    public float cost_mult;
    public Effect effect;
    public BFloat effect_value;
    public float Base_effect_value;
    public float effect_value_increase;
    public bool IsMax;

    /// <summary>Back to level 0; IsMax is left as it was.</summary>
    public void Reset()
    {
        level = 0;
        cost = basic_cost;
        effect_value = new BFloat(Base_effect_value, 0);
    }

    public BFloat CostUpgrade(int count) => new LevelPurchase(cost, cost_mult, count).Price;

    public void Upgrade(int count)
    {
        cost = new LevelPurchase(cost, cost_mult, count).CostAfter;
        level += count;
        effect_value = Upgrades.UpgradeRelic(effect, effect_value, effect_value_increase, count);
        if (level >= Max_level)
        {
            IsMax = true;
        }
    }

    /// <summary>The cost after level levels bought from level 0, as the purchases leave it.</summary>
    public BFloat CostAt(int level) => new LevelPurchase(basic_cost, cost_mult, level).CostAfter;

    /// <summary>The effect value at level, as the purchases leave it.</summary>
    public BFloat EffectAt(int level) => Upgrades.UpgradeRelic(effect, new BFloat(Base_effect_value, 0), effect_value_increase, level);

    /// <summary>The price shown on the row: the full Count_buy, without the cap at the maximum.</summary>
    public BFloat GetCostMult() => CostUpgrade(Upgrades.Count_buy);

    /// <summary>The increase shown on the row, for the full Count_buy.</summary>
    public BFloat GetNextValue() =>
        Upgrades.UpgradeRelic(effect, effect_value, effect_value_increase, Upgrades.Count_buy) - effect_value;
}
