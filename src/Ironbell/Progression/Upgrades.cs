using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The process-wide registry of the game's global stats. Every setter stores the value and then
/// fires the stat's own event, even when the value did not change, so cached values recompute.
/// </summary>
public static partial class Upgrades
{
    private static BFloatStringFormat format_;
    private static float boost_Move;
    private static float boost_Money;
    private static int count_buy;
    private static float customer_speed_move;
    private static float customer_speed_buy;
    private static float customer_speed_spawn;
    private static float customer_max;
    private static float customer_gold_spawn;
    private static BFloat gold_mult;
    private static BFloat customer_gold_Power;
    private static BFloat reputation_mult;
    private static BFloat reputation_gold_mult;
    private static BFloat gold_boost_on_sell;

    public static ChangeEvent OnChange_Boost_Move { get; private set; } = null!;
    public static ChangeEvent OnChange_Boost_Money { get; private set; } = null!;
    public static ChangeEvent OnChange_Format { get; private set; } = null!;
    public static ChangeEvent OnChange_Customer_speed_move { get; private set; } = null!;
    public static ChangeEvent OnChange_Customer_speed_buy { get; private set; } = null!;
    public static ChangeEvent OnChange_Customer_speed_spawn { get; private set; } = null!;
    public static ChangeEvent OnChange_Customer_max { get; private set; } = null!;
    public static ChangeEvent OnChange_Customer_gold_spawn { get; private set; } = null!;
    public static ChangeEvent OnChange_Gold_mult { get; private set; } = null!;
    public static ChangeEvent OnChange_Customer_gold_Power { get; private set; } = null!;
    public static ChangeEvent OnChange_Reputation_mult { get; private set; } = null!;
    public static ChangeEvent OnChange_Reputation_gold_mult { get; private set; } = null!;
    public static ChangeEvent OnChange_Gold_boost_on_sell { get; private set; } = null!;
    public static ChangeEvent onMoneyChange { get; private set; } = null!;
    public static ChangeEvent onFameChange { get; private set; } = null!;
    public static ChangeEvent onItemUpgrade { get; private set; } = null!;
    public static ChangeEvent OnChange_CountBuy { get; private set; } = null!;

    static Upgrades() => Reset();

    /// <summary>
    /// Back to the state of a fresh process: defaults and new events without listeners. Each
    /// new scene calls it, so a scene never hears the listeners of an earlier one.
    /// </summary>
    public static void Reset()
    {
        format_ = BFloatStringFormat.Scientific;
        boost_Move = 1;
        boost_Money = 1;
        count_buy = 1;
        customer_speed_move = 5;
        customer_speed_buy = 12;
        customer_speed_spawn = 10;
        customer_max = 5;
        customer_gold_spawn = 0;
        gold_mult = 1;
        customer_gold_Power = 1;
        reputation_mult = 1;
        reputation_gold_mult = 0.25;
        gold_boost_on_sell = 1;

        OnChange_Boost_Move = new ChangeEvent();
        OnChange_Boost_Money = new ChangeEvent();
        OnChange_Format = new ChangeEvent();
        OnChange_Customer_speed_move = new ChangeEvent();
        OnChange_Customer_speed_buy = new ChangeEvent();
        OnChange_Customer_speed_spawn = new ChangeEvent();
        OnChange_Customer_max = new ChangeEvent();
        OnChange_Customer_gold_spawn = new ChangeEvent();
        OnChange_Gold_mult = new ChangeEvent();
        OnChange_Customer_gold_Power = new ChangeEvent();
        OnChange_Reputation_mult = new ChangeEvent();
        OnChange_Reputation_gold_mult = new ChangeEvent();
        OnChange_Gold_boost_on_sell = new ChangeEvent();
        onMoneyChange = new ChangeEvent();
        onFameChange = new ChangeEvent();
        onItemUpgrade = new ChangeEvent();
        OnChange_CountBuy = new ChangeEvent();
    }

    public static BFloatStringFormat format
    {
        get => format_;
        set { format_ = value; OnChange_Format.Invoke(); }
    }

    public static float Boost_Move
    {
        get => boost_Move;
        set { boost_Move = value; OnChange_Boost_Move.Invoke(); }
    }

    public static float Boost_Money
    {
        get => boost_Money;
        set { boost_Money = value; OnChange_Boost_Money.Invoke(); }
    }

    public static int Count_buy
    {
        get => count_buy;
        set { count_buy = value; OnChange_CountBuy.Invoke(); }
    }

    public static float Customer_speed_move
    {
        get => customer_speed_move;
        set { customer_speed_move = value; OnChange_Customer_speed_move.Invoke(); }
    }

    public static float Customer_speed_buy
    {
        get => customer_speed_buy;
        set { customer_speed_buy = value; OnChange_Customer_speed_buy.Invoke(); }
    }

    public static float Customer_speed_spawn
    {
        get => customer_speed_spawn;
        set { customer_speed_spawn = value; OnChange_Customer_speed_spawn.Invoke(); }
    }

    public static float Customer_max
    {
        get => customer_max;
        set { customer_max = value; OnChange_Customer_max.Invoke(); }
    }

    public static float Customer_gold_spawn
    {
        get => customer_gold_spawn;
        set { customer_gold_spawn = value; OnChange_Customer_gold_spawn.Invoke(); }
    }

    public static BFloat Gold_mult
    {
        get => gold_mult;
        set { gold_mult = value; OnChange_Gold_mult.Invoke(); }
    }

    public static BFloat Customer_gold_Power
    {
        get => customer_gold_Power;
        set { customer_gold_Power = value; OnChange_Customer_gold_Power.Invoke(); }
    }

    public static BFloat Reputation_mult
    {
        get => reputation_mult;
        set { reputation_mult = value; OnChange_Reputation_mult.Invoke(); }
    }

    public static BFloat Reputation_gold_mult
    {
        get => reputation_gold_mult;
        set { reputation_gold_mult = value; OnChange_Reputation_gold_mult.Invoke(); }
    }

    public static BFloat Gold_boost_on_sell
    {
        get => gold_boost_on_sell;
        set { gold_boost_on_sell = value; OnChange_Gold_boost_on_sell.Invoke(); }
    }
}
