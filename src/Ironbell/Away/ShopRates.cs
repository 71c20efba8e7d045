using System.Numerics;

namespace Ironbell;

/// <summary>
/// The pace of the shop with nobody at the controls, from its rates: how often customers come,
/// how far and how fast they walk, how long they stand at the counter, how many the shop lets
/// in, and what a sale pays on average with gold customers at their chance and power.
/// One customer is served at a time, so the shop serves as fast as the slowest of three limits:
/// the spawn interval; the counter (walking from the head of the queue to it, then buying); and
/// the capacity, each place of which takes a whole round (the wait for a spawn, the walk in, the
/// counter, the walk out) per customer.
/// </summary>
public readonly record struct ShopRates(
    double SpawnInterval,
    double WalkSpeed,
    double BuyTime,
    int Capacity,
    double WalkIn,
    double WalkToCounter,
    double WalkOut,
    double GoldChance,
    BFloat GoldPower,
    BFloat Income)
{
    /// <summary>Customers served per second once the shop is under way; 0 where some rate makes it stand still.</summary>
    public double CustomersPerSecond
    {
        get
        {
            if (!(SpawnInterval >= 0 && WalkSpeed > 0 && BuyTime >= 0 && Capacity > 0)
                || !double.IsFinite(SpawnInterval + WalkSpeed + BuyTime + WalkIn + WalkToCounter + WalkOut))
            {
                return 0;
            }
            var counter = WalkToCounter / WalkSpeed + BuyTime;
            var round = SpawnInterval + WalkIn / WalkSpeed + counter + WalkOut / WalkSpeed;
            var pace = Math.Min(Math.Min(1 / SpawnInterval, 1 / counter), Capacity / round);
            return double.IsFinite(pace) ? pace : 0;
        }
    }

    /// <summary>
    /// The rates of the shop as it stands, at the speed of a shop nobody taps: the stats in force,
    /// the shop income and the route the customers walk (the spawn point drawn at random, so
    /// the walk in is the mean over the spawn points).
    /// </summary>
    public static ShopRates Of(Manager manager, BFloat income)
    {
        var pace = Upgrades.Boost_Move;
        var head = Point(manager, 1, 0);
        var counter = Point(manager, 3, 0);
        return new ShopRates(
            Upgrades.Customer_speed_spawn / pace,
            Upgrades.Customer_speed_move * pace,
            Upgrades.Customer_speed_buy / pace,
            Upgrades.Customer_max > 0 ? (int)Math.Min(int.MaxValue, Math.Ceiling(Upgrades.Customer_max)) : 0,
            manager.SpawnPoints.Average(s => Walk(manager, s.Position, 0, head, skipFirst: true)),
            Walk(manager, head, 2, counter, skipFirst: false),
            Walk(manager, counter, 4, Point(manager, 5, 0), skipFirst: false),
            GoldShare(Upgrades.Customer_gold_spawn),
            Upgrades.Customer_gold_Power,
            income);
    }

    // From a point along every waypoint of a path group to an end, on the ground: customers keep
    // their height. The first waypoint of the approach is where they start, never a target.
    private static double Walk(Manager manager, Vector3 from, int group, Vector3 to, bool skipFirst)
    {
        var length = 0.0;
        var at = from;
        foreach (var waypoint in manager.points[group].Children.Skip(skipFirst ? 1 : 0))
        {
            length += Ground(at, waypoint.Position);
            at = waypoint.Position;
        }
        return length + Ground(at, to);
    }

    private static Vector3 Point(Manager manager, int group, int point) => manager.points[group].Children[point].Position;

    private static double Ground(Vector3 a, Vector3 b) =>
        Math.Sqrt((double)(a.X - b.X) * (a.X - b.X) + (double)(a.Z - b.Z) * (a.Z - b.Z));

    /// <summary>What one sale pays on average: the income, times the gold power for the share of gold customers.</summary>
    public BFloat PayPerSale => Income * (1 + GoldChance * (GoldPower - 1));

    /// <summary>The customers served in seconds, and their gold; computed, not played.</summary>
    public AwayCredit Credit(double seconds)
    {
        var customers = (long)Math.Floor(Math.Max(0, seconds) * CustomersPerSecond);
        return new AwayCredit(seconds, customers, customers * PayPerSale);
    }

    /// <summary>
    /// The share of gold customers at a chance: a customer is gold when the chance is above a
    /// whole number drawn from 1 to 100.
    /// </summary>
    public static double GoldShare(float chance) =>
        float.IsFinite(chance) ? Math.Clamp(Math.Ceiling(chance) - 1, 0, 100) / 100 : chance > 0 ? 1 : 0;
}
