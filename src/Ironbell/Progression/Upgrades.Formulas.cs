namespace Ironbell;

/// <summary>The progression formulas: pure functions over big numbers; the order of steps is part of the result.</summary>
public static partial class Upgrades
{
    /// <summary>Income of item number idItem at level: basecost / (3 × 1.17^(id × (id + 1))) × level.</summary>
    public static BFloat ValueMult(BFloat basecost, int idItem, int level)
    {
        var d = new BFloat(3, 0);
        var p = BFloat.Pow(BFloat.Pow(new BFloat(1.17), idItem), idItem + 1);
        var q = basecost / (d * p);
        return q * level;
    }

    /// <summary>Cost of the next level after countbuy levels: basevalue × m^countbuy.</summary>
    public static BFloat ValueMultNormal(BFloat basevalue, BFloat mult_const, int countbuy) =>
        basevalue * BFloat.Pow(mult_const, countbuy);

    /// <summary>
    /// Price of countbuy levels, each m times the one before: cost × (m^n − 1) / (m − 1).
    /// A multiplier of exactly 1 has no geometric sum; every level then costs the same.
    /// </summary>
    public static BFloat CostMultV2(BFloat cost, BFloat mult_const, int countbuy)
    {
        if (mult_const == 1)
        {
            return cost * countbuy;
        }
        var t = BFloat.Pow(mult_const, countbuy) - 1;
        var u = cost * t;
        return u / (mult_const - 1);
    }

    /// <summary>A relic's effect value after count levels, by the rule of its effect.</summary>
    public static BFloat UpgradeRelic(Effect eff, BFloat value, float valueChange, int count) => eff switch
    {
        Effect.customer_speedSpawn or Effect.customer_speedBuy => MultMinusValue(value, valueChange, count),
        Effect.customer_speedMove or Effect.customer_maxCount or Effect.goldCustomer_chance => PlusValue(value, valueChange, count),
        Effect.reputation_mult or Effect.reputation_goldMult or Effect.goldCustomer_Power or Effect.gold_mult => MultPlusValue(value, valueChange, count),
        _ => PlusValue(value, valueChange, count),
    };

    /// <summary>Shrinks value by the fraction valueChange per level, compounding.</summary>
    public static BFloat MultMinusValue(BFloat value, float valueChange, int count)
    {
        for (var i = 0; i < count; i++)
        {
            value = value - value * valueChange;
        }
        return value;
    }

    /// <summary>Multiplies value by valueChange per level.</summary>
    public static BFloat MultPlusValue(BFloat value, float valueChange, int count)
    {
        for (var i = 0; i < count; i++)
        {
            value = value * valueChange;
        }
        return value;
    }

    /// <summary>Adds count × valueChange (formed in single precision) in one step.</summary>
    public static BFloat PlusValue(BFloat value, float valueChange, int count) => value + count * valueChange;
}
