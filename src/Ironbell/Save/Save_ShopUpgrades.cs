/*
 * Holds one element of Save_Data.shopupgrades; effect_value is a float, where Save_Relic's is a
 * BFloat.
 */
using System.Text.Json.Serialization;

namespace Ironbell;

public sealed class Save_ShopUpgrades
{
    [JsonRequired] public int level;
    [JsonRequired] public int Id_upgrade;
    [JsonRequired] public BFloat cost;
    [JsonRequired] public float effect_value;
}
