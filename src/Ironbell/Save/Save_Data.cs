using System.Text.Json.Serialization;

namespace Ironbell;

/// <summary>
/// The saved game. Member names and their order are the file format. Every member a v1.0 game
/// writes is [JsonRequired]: a text without one is damaged, and the backup is tried instead of
/// loading zeros. A member added later goes at the END of its record WITHOUT [JsonRequired] and
/// with its default, so the texts written before it still load. The sub-records follow the same rule.
/// </summary>
public sealed class Save_Data
{
    [JsonRequired] public string version = "v1.0";
    [JsonRequired] public BFloat Player_money;
    [JsonRequired] public BFloat Player_reputation;
    [JsonRequired] public BFloat Player_diamond;
    [JsonRequired] public BFloat Player_globalmoney;
    [JsonRequired] public BFloat reputation_Overtime;
    [JsonRequired] public BFloat Money_Overtime;
    [JsonRequired] public BFloatStringFormat format;
    [JsonRequired] public double played_session_count;
    [JsonRequired] public int Highest_Buyed_item_id;
    [JsonRequired] public double Reincarnation_count;
    [JsonRequired] public double Reincarnation_Highest_time;
    [JsonRequired] public double Reincarnation_Lowest_time;
    [JsonRequired] public double Reincarnation_Midle_time;
    [JsonRequired] public BFloat Highest_reputation;
    [JsonRequired] public double played_time_all;
    [JsonRequired] public double played_time_session_Midle;
    [JsonRequired] public double Reward_ads_showed_all;
    [JsonRequired] public double Interestia_ads_showed_all;
    [JsonRequired] public Save_Relic[]? relic;
    [JsonRequired] public Save_ShopUpgrades[]? shopupgrades;
    [JsonRequired] public Save_Items[]? save_Items;
    [JsonRequired] public Save_Settings? save_Settings;

    /// <summary>
    /// When the save was written, in UTC; absent in a save from before it was kept (which earns
    /// nothing for the time away), and left out where no moment is known (a headless game).
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public DateTimeOffset? saved_time_utc;

    /// <summary>The first-minute hints the player has done, one bit each (see <see cref="FirstMinuteHints"/>); 0 in a save from before they were kept.</summary>
    public int hints_done;

    // The player's records and tools: a text without them loads their defaults.
    public double customers_served;
    public double gold_customers_served;
    public double boosts_taken;
    public string[]? achievements;
    public string[]? looks_owned;
    public string[]? looks_worn;
    public double run_time;
    public double run_shortest;
    public double run_longest;
    public double run_total;
    public double runs_timed;
}
