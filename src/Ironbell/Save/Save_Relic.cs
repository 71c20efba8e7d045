namespace Ironbell;

public sealed class Save_Relic
{
    public int level;
    public int id_relic;
    public BFloat cost;
    public BFloat effect_value;
}
