namespace Ironbell.Sim;

/// <summary>
/// A player's reckoning of the shop's gold per second from what its panels show: customers come
/// every spawn interval while there is room, walk the road, and buy one at a time at the
/// counter; each sale pays the income, a gold customer the gold power times it.
/// </summary>
public readonly record struct SalesModel(float Spawn, float Buy, float Move, float Capacity, float GoldChance, double GoldPower, double Rate)
{
    // Lengths of the road as the player sees it: from the queue to the counter, from the door to the counter, and all the way round.
    private const double CounterWalk = 5;
    private const double DoorWalk = 55;
    private const double RoundWalk = 105;

    /// <summary>The model of the shop as it stands, at the customers' present rate.</summary>
    public static SalesModel Of() => new(
        Upgrades.Customer_speed_spawn, Upgrades.Customer_speed_buy, Upgrades.Customer_speed_move, Upgrades.Customer_max,
        Upgrades.Customer_gold_spawn, Upgrades.Customer_gold_Power.GetDouble(), CustomerSpeed.Factor);

    /// <summary>Sales per second: the slowest of the spawn, the counter and a full shop's round trips.</summary>
    public double SalesPerSecond
    {
        get
        {
            var spawn = Rate / Spawn;
            var counter = 1 / (CounterWalk / (Move * Rate) + Buy / Rate);
            var round = Capacity / (RoundWalk / (Move * Rate) + Buy / Rate);
            return Math.Min(spawn, Math.Min(counter, round));
        }
    }

    /// <summary>
    /// The longest the shop may keep the player waiting for a sale: two sale intervals, or, while
    /// the road may stand empty as after a rebirth, a new customer's spawn, way in and buy.
    /// </summary>
    public double LongestSaleWait => Math.Max(2 / SalesPerSecond, (Spawn + DoorWalk / Move + Buy) / Rate);

    /// <summary>What one sale pays on average, in incomes.</summary>
    public double PerSale => 1 + Math.Clamp(GoldChance, 0, 100) / 100 * (Math.Max(GoldPower, 1) - 1);

    /// <summary>Incomes per second.</summary>
    public double IncomesPerSecond => SalesPerSecond * PerSale;

    /// <summary>The model once one more level of the upgrade row is bought: its next value in place of the present one.</summary>
    public SalesModel With(Effect effect, float next) => effect switch
    {
        Effect.customer_speedSpawn => this with { Spawn = next },
        Effect.customer_speedMove => this with { Move = next },
        Effect.customer_speedBuy => this with { Buy = next },
        Effect.customer_maxCount => this with { Capacity = next },
        Effect.goldCustomer_chance => this with { GoldChance = next },
        Effect.goldCustomer_Power => this with { GoldPower = next },
        _ => this,
    };
}
