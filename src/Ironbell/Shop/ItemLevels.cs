namespace Ironbell;

/// <summary>
/// The rule of an item's levels: its income at a level, and the multiplier its stages bring.
/// Each new stage multiplies the item's multiplier by the factor of the last cap-table entry
/// whose countcaps divides the stage number.
/// </summary>
public static class ItemLevels
{
    /// <summary>ValueMult(baseCost, id, level) × mult × goldBoost × boostMoney, multiplied left to right.</summary>
    public static BFloat Income(BFloat baseCost, int id, int level, BFloat mult, BFloat goldBoost, float boostMoney) =>
        Upgrades.ValueMult(baseCost, id, level) * mult * goldBoost * boostMoney;

    /// <summary>
    /// mult after the stages from+1 to to: the factors are gathered per cap-table entry, then
    /// multiplied in one by one, entry by entry.
    /// </summary>
    public static BFloat MultAfter(IReadOnlyList<itemUp> ups, BFloat mult, int from, int to)
    {
        var partial = new BFloat[ups.Count];
        Array.Fill(partial, (BFloat)1);
        for (var i = from + 1; i <= to; i++)
        {
            for (var k = ups.Count - 1; k >= 0; k--)
            {
                if (i % ups[k].countcaps == 0)
                {
                    partial[k] = partial[k] * ups[k].mult;
                    break;
                }
            }
        }
        foreach (var p in partial)
        {
            mult = mult * p;
        }
        return mult;
    }
}
