/*
 * Holds one element of Save_Data.save_Items; one missing member here makes the whole saved text
 * unreadable.
 */
using System.Text.Json.Serialization;

namespace Ironbell;

public sealed class Save_Items
{
    [JsonRequired] public int level;
    [JsonRequired] public int Id_item;
    [JsonRequired] public BFloat cost;
    [JsonRequired] public BFloat income;
    [JsonRequired] public BFloat mult;
    [JsonRequired] public int stage;
}
