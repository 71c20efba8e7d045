/*
 * Holds the current scene's tunable numbers, such as speeds, limits, multipliers, the purchase
 * count and the number format, and announces when one is set. Each static value property forwards
 * to a field of one Stats object, reached through S; its setter writes the field and then invokes
 * the matching event on that same object. Listeners read the new value back through the property,
 * as the shop rows do after Count_buy is set. Values and events share that object's lifetime, so
 * listeners have to subscribe again after Reset. The progression formulas work from their
 * arguments alone and read none of this state.
 */
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The registry of the game's global stats, under static names as a game process keeps them;
/// each scene holds its own (see <see cref="SceneLocal{T}"/>). Every setter stores the value and
/// then fires the stat's own event, even when the value did not change, so cached values recompute.
/// </summary>
public static partial class Upgrades
{
    private static readonly SceneLocal<Stats> Local = new(() => new Stats());

    /// <summary>
    /// Looked up on each access and not cached, so that a Reset takes effect at once for the values
    /// and the events alike.
    /// </summary>
    private static Stats S => Local.Value;

    public static ChangeEvent OnChange_Boost_Move => S.OnChange_Boost_Move;
    public static ChangeEvent OnChange_Boost_Money => S.OnChange_Boost_Money;
    public static ChangeEvent OnChange_Format => S.OnChange_Format;
    public static ChangeEvent OnChange_Customer_speed_move => S.OnChange_Customer_speed_move;
    public static ChangeEvent OnChange_Customer_speed_buy => S.OnChange_Customer_speed_buy;
    public static ChangeEvent OnChange_Customer_speed_spawn => S.OnChange_Customer_speed_spawn;
    public static ChangeEvent OnChange_Customer_max => S.OnChange_Customer_max;
    public static ChangeEvent OnChange_Customer_gold_spawn => S.OnChange_Customer_gold_spawn;
    public static ChangeEvent OnChange_Gold_mult => S.OnChange_Gold_mult;
    public static ChangeEvent OnChange_Customer_gold_Power => S.OnChange_Customer_gold_Power;
    public static ChangeEvent OnChange_Reputation_mult => S.OnChange_Reputation_mult;
    public static ChangeEvent OnChange_Reputation_gold_mult => S.OnChange_Reputation_gold_mult;
    public static ChangeEvent OnChange_Gold_boost_on_sell => S.OnChange_Gold_boost_on_sell;
    /// <summary>
    /// No setter below raises this or the next two events, so code that changes the underlying
    /// amount has to invoke them itself. Shop rows rely on this one to recheck whether their price
    /// can be paid.
    /// </summary>
    public static ChangeEvent onMoneyChange => S.onMoneyChange;
    public static ChangeEvent onFameChange => S.onFameChange;
    public static ChangeEvent onItemUpgrade => S.onItemUpgrade;
    public static ChangeEvent OnChange_CountBuy => S.OnChange_CountBuy;

    /// <summary>
    /// Back to the defaults with new events without listeners, for the current scene: a fresh
    /// scene starts so anyway, and never hears the listeners of another.
    /// </summary>
    public static void Reset() => Local.Value = new Stats();

    /// <summary>
    /// Shop rows listen and reprint their prices, whereas the backups list reads the format only
    /// while building its rows and keeps the old style until its next Refresh.
    /// </summary>
    public static BFloatStringFormat format
    {
        get => S.format_;
        // The field is written before the event fires because listeners get no value passed and
        // read the property again; the other way round they would show the old one.
        set { S.format_ = value; OnChange_Format.Invoke(); }
    }

    public static float Boost_Move
    {
        get => S.boost_Move;
        set { S.boost_Move = value; OnChange_Boost_Move.Invoke(); }
    }

    public static float Boost_Money
    {
        get => S.boost_Money;
        set { S.boost_Money = value; OnChange_Boost_Money.Invoke(); }
    }

    /// <summary>
    /// Stored without a range check. Shop rows price the whole count but cap the purchase: with 10
    /// here and a row at level 95 of 100, the label quotes 10 levels while at most 5 are bought.
    /// </summary>
    public static int Count_buy
    {
        get => S.count_buy;
        set { S.count_buy = value; OnChange_CountBuy.Invoke(); }
    }

    public static float Customer_speed_move
    {
        get => S.customer_speed_move;
        set { S.customer_speed_move = value; OnChange_Customer_speed_move.Invoke(); }
    }

    /// <summary>
    /// Smaller is better here despite the name: UpgradeRelic shrinks a customer_speedBuy value by a
    /// fraction per level, so 12 with a change of 0.1 goes to 10.8 and then 9.72.
    /// </summary>
    public static float Customer_speed_buy
    {
        get => S.customer_speed_buy;
        set { S.customer_speed_buy = value; OnChange_Customer_speed_buy.Invoke(); }
    }

    public static float Customer_speed_spawn
    {
        get => S.customer_speed_spawn;
        set { S.customer_speed_spawn = value; OnChange_Customer_speed_spawn.Invoke(); }
    }

    /// <summary>
    /// A float, like the shop row values, so it can hold a fraction; nothing here rounds or clamps
    /// it.
    /// </summary>
    public static float Customer_max
    {
        get => S.customer_max;
        set { S.customer_max = value; OnChange_Customer_max.Invoke(); }
    }

    public static float Customer_gold_spawn
    {
        get => S.customer_gold_spawn;
        set { S.customer_gold_spawn = value; OnChange_Customer_gold_spawn.Invoke(); }
    }

    public static BFloat Gold_mult
    {
        get => S.gold_mult;
        set { S.gold_mult = value; OnChange_Gold_mult.Invoke(); }
    }

    public static BFloat Customer_gold_Power
    {
        get => S.customer_gold_Power;
        set { S.customer_gold_Power = value; OnChange_Customer_gold_Power.Invoke(); }
    }

    public static BFloat Reputation_mult
    {
        get => S.reputation_mult;
        set { S.reputation_mult = value; OnChange_Reputation_mult.Invoke(); }
    }

    public static BFloat Reputation_gold_mult
    {
        get => S.reputation_gold_mult;
        set { S.reputation_gold_mult = value; OnChange_Reputation_gold_mult.Invoke(); }
    }

    public static BFloat Gold_boost_on_sell
    {
        get => S.gold_boost_on_sell;
        set { S.gold_boost_on_sell = value; OnChange_Gold_boost_on_sell.Invoke(); }
    }

    /// <summary>
    /// Values and events sit in one object so that Reset replaces both with a single assignment.
    /// The initialisers are the defaults and write the fields directly, so no event announces them;
    /// a display that outlives a Reset has to refresh itself.
    /// </summary>
    private sealed class Stats
    {
        public BFloatStringFormat format_ = BFloatStringFormat.Scientific;
        public float boost_Move = 1;
        public float boost_Money = 1;
        public int count_buy = 1;
        public float customer_speed_move = 5;
        public float customer_speed_buy = 12;
        public float customer_speed_spawn = 10;
        public float customer_max = 5;
        public float customer_gold_spawn = 0;
        public BFloat gold_mult = 1;
        public BFloat customer_gold_Power = 1;
        public BFloat reputation_mult = 1;
        public BFloat reputation_gold_mult = 0.25;
        public BFloat gold_boost_on_sell = 1;

        public readonly ChangeEvent OnChange_Boost_Move = new();
        public readonly ChangeEvent OnChange_Boost_Money = new();
        public readonly ChangeEvent OnChange_Format = new();
        public readonly ChangeEvent OnChange_Customer_speed_move = new();
        public readonly ChangeEvent OnChange_Customer_speed_buy = new();
        public readonly ChangeEvent OnChange_Customer_speed_spawn = new();
        public readonly ChangeEvent OnChange_Customer_max = new();
        public readonly ChangeEvent OnChange_Customer_gold_spawn = new();
        public readonly ChangeEvent OnChange_Gold_mult = new();
        public readonly ChangeEvent OnChange_Customer_gold_Power = new();
        public readonly ChangeEvent OnChange_Reputation_mult = new();
        public readonly ChangeEvent OnChange_Reputation_gold_mult = new();
        public readonly ChangeEvent OnChange_Gold_boost_on_sell = new();
        public readonly ChangeEvent onMoneyChange = new();
        public readonly ChangeEvent onFameChange = new();
        public readonly ChangeEvent onItemUpgrade = new();
        public readonly ChangeEvent OnChange_CountBuy = new();
    }
}
