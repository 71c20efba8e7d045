namespace Ironbell;

/// <summary>
/// The one rule of buying levels, shared by items, shop upgrades and relics: Levels levels at
/// once, the first costing Cost and each further one CostMult times the one before. The price is
/// their geometric sum; afterwards the stored cost is that of the single level after them.
/// </summary>
public readonly record struct LevelPurchase(BFloat Cost, float CostMult, int Levels)
{
    /// <summary>What the levels cost together (<see cref="Upgrades.CostMultV2"/>).</summary>
    public BFloat Price => Upgrades.CostMultV2(Cost, Mult, Levels);

    /// <summary>The cost to store once the levels are bought (<see cref="Upgrades.ValueMultNormal"/>).</summary>
    public BFloat CostAfter => Upgrades.ValueMultNormal(Cost, Mult, Levels);

    // The float multiplier enters the formulas as a big number of that value.
    private BFloat Mult => new(CostMult, 0);

    /// <summary>countBuy levels, or as many as are left below maxLevel when those are fewer.</summary>
    public static int LevelsToBuy(int level, int countBuy, int maxLevel) => Math.Min(countBuy, maxLevel - level);

    /// <summary>The purchase of countBuy levels capped at maxLevel.</summary>
    public static LevelPurchase Capped(BFloat cost, float costMult, int level, int countBuy, int maxLevel) =>
        new(cost, costMult, LevelsToBuy(level, countBuy, maxLevel));
}
