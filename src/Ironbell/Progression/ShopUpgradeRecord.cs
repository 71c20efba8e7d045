namespace Ironbell;

/// <summary>An authored shop-upgrade row: its effect, starting value, change per level and prices.</summary>
public sealed class ShopUpgradeRecord
{
    public string name = "";
    public string description = "";
    public Effect effect;
    public int level = 1;
    public int level_Max;
    public double cost;
    public float costMult;
    public float value;
    public float valueChange;
    public bool isMult;
}
