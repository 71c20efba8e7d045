namespace Ironbell;

public sealed class Save_ShopUpgrades
{
    public int level;
    public int Id_upgrade;
    public BFloat cost;
    public float effect_value;
}
