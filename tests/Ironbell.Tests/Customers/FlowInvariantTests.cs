/*
 * Checks rules of the customer flow that must hold after each frame over long simulated times. One
 * test leaves the game undisturbed and measures the serving rate; the other changes the static
 * upgrade values at random between frames and checks the manager's counters and its customer list
 * after each Tick.
 */
namespace Ironbell.Tests.Customers;

public class FlowInvariantTests
{
    [Fact]
    public void TenQuietMinutesServeCustomersSteadilyOneAtATime()
    {
        var s = new CustomerScene();
        var servedPerMinute = new List<int>();
        for (var minute = 0; minute < 10; minute++)
        {
            var before = s.Manager.ServedCount;
            for (var f = 0; f < 60 * 60; f++)
            {
                s.Scene.Tick(CustomerScene.Dt);
                Assert.InRange(s.Manager.inshop, 0, 1);
            }
            servedPerMinute.Add(s.Manager.ServedCount - before);
        }

        // The first minute is left out because the shop starts nearly empty. The total below asks
        // for more than these lower bounds, as nine minutes at 3 make only 27.
        Assert.All(servedPerMinute.Skip(1), n => Assert.InRange(n, 3, 5));
        Assert.True(s.Manager.ServedCount >= 35, $"served {s.Manager.ServedCount}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void ThirtyRandomMinutesKeepTheFlowSound(int seed)
    {
        const float Dt = 1f / 20f;
        var s = new CustomerScene(seed);
        // The same seed drives the scene and the disturbances, so a failing run can be repeated.
        var rng = new Random(seed);
        var m = s.Manager;
        for (var frame = 0; frame < 30 * 60 * 20; frame++)
        {
            Disturb(rng);
            s.Scene.Tick(Dt);
            Assert.InRange(m.inshop, 0, 1);
            // Nobody may be lost or counted twice: whoever was spawned is either still listed or
            // has left.
            Assert.Equal(m.SpawnedCount, m.customers.Count + m.ExitedCount);
            for (var i = 0; i < m.customers.Count; i++)
            {
                var c = m.customers[i];
                // The id doubles as the index in the list, so the ids behind a removed customer
                // must move down.
                Assert.Equal(i, c.id);
                Assert.False(c.Destroyed);
                Assert.True(c.isMoving || c.inQueue || c.IsBuying, $"customer {i} is stuck at {c.list_id_now}");
            }
        }

        Assert.True(m.ServedCount > 100, $"served {m.ServedCount}");
    }

    /// <summary>
    /// Over the 36,000 frames a chance of 0.002 strikes about 72 times. Next excludes its upper
    /// bound, so the limit lies between 1 and 50, and the speed range of 2 to 20 covers both
    /// walking and running.
    /// </summary>
    private static void Disturb(Random rng)
    {
        if (rng.NextDouble() < 0.002)
        {
            Upgrades.Customer_max = rng.Next(1, 51);
        }
        if (rng.NextDouble() < 0.002)
        {
            Upgrades.Customer_speed_move = 2f + 18f * (float)rng.NextDouble();
        }
        if (rng.NextDouble() < 0.002)
        {
            Upgrades.Customer_speed_buy = 0.5f + 12f * (float)rng.NextDouble();
        }
        if (rng.NextDouble() < 0.002)
        {
            Upgrades.Customer_speed_spawn = 0.5f + 10f * (float)rng.NextDouble();
        }
        if (rng.NextDouble() < 0.001)
        {
            Upgrades.Boost_Move = rng.Next(2) == 0 ? 1f : 2f;
        }
        if (rng.NextDouble() < 0.01)
        {
            ClickSpeed.Click();
        }
    }
}
