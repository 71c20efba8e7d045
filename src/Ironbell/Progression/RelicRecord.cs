namespace Ironbell;

/// <summary>An authored relic: its effect, value at level 0, change per level, prices and model.</summary>
public sealed class RelicRecord
{
    public string name = "";
    public string description = "";
    public Effect effect;
    public int Max_level;
    public double cost;
    public float cost_mult;
    public float Base_effect_value;
    public float effect_value_increase;
    public List<ModelPartRecord> parts = new();
}
