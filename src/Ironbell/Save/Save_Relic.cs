/*
 * Holds one element of Save_Data.relic; a text lacking any member is refused whole.
 */
using System.Text.Json.Serialization;

namespace Ironbell;

public sealed class Save_Relic
{
    [JsonRequired] public int level;
    [JsonRequired] public int id_relic;
    [JsonRequired] public BFloat cost;
    [JsonRequired] public BFloat effect_value;
}
