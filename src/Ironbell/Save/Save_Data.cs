namespace Ironbell;

/// <summary>The saved game. Member names and their order are the file format.</summary>
public sealed class Save_Data
{
    public string version = "v1.0";
    public BFloat Player_money;
    public BFloat Player_reputation;
    public BFloat Player_diamond;
    public BFloat Player_globalmoney;
    public BFloat reputation_Overtime;
    public BFloat Money_Overtime;
    public BFloatStringFormat format;
    public double played_session_count;
    public int Highest_Buyed_item_id;
    public double Reincarnation_count;
    public double Reincarnation_Highest_time;
    public double Reincarnation_Lowest_time;
    public double Reincarnation_Midle_time;
    public BFloat Highest_reputation;
    public double played_time_all;
    public double played_time_session_Midle;
    public double Reward_ads_showed_all;
    public double Interestia_ads_showed_all;
    public Save_Relic[]? relic;
    public Save_ShopUpgrades[]? shopupgrades;
    public Save_Items[]? save_Items;
    public Save_Settings? save_Settings;
}
