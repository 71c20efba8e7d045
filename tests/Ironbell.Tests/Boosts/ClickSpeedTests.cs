/*
 * Taps through the static ClickSpeed and ticks a customer scene to see how long the doubled factor
 * lasts. Start builds the scene and counts change events, and Frames moves game time on in equal
 * steps. The steps are 1/4 or 1/32 of a second, which floats hold exactly, so a hold ends on a
 * known frame.
 */
using Ironbell.Tests.Customers;

namespace Ironbell.Tests.Boosts;

public class ClickSpeedTests
{
    private static (CustomerScene Scene, Func<int> Fired) Start()
    {
        var s = new CustomerScene();
        var fired = 0;
        ClickSpeed.OnChange_Click_Boost_speed.AddListener(() => fired++);
        // Hands back a function, not the number, so that a test reads the count as it stands at
        // that moment.
        return (s, () => fired);
    }

    private static void Frames(CustomerScene s, int count, float dt)
    {
        for (var i = 0; i < count; i++)
        {
            s.Scene.Tick(dt);
        }
    }

    [Fact]
    public void ATapDoublesTheFactorUntilTheHoldRunsOut()
    {
        var (s, fired) = Start();

        ClickSpeed.Click();
        Assert.Equal(2f, ClickSpeed.Click_Boost_speed);
        Assert.Equal(1, fired());

        // Three frames make 0.75 seconds and the factor holds; the fourth reaches a full second
        // and drops it, which fires the second event.
        Frames(s, 3, 0.25f);
        Assert.Equal(2f, ClickSpeed.Click_Boost_speed);
        Frames(s, 1, 0.25f);
        Assert.Equal(1f, ClickSpeed.Click_Boost_speed);
        Assert.Equal(2, fired());
    }

    [Fact]
    public void TappingEveryHalfSecondHoldsTheFactorAndFiresOnEveryTap()
    {
        var (s, fired) = Start();

        for (var i = 0; i < 20; i++)
        {
            ClickSpeed.Click();
            Frames(s, 2, 0.25f);
            Assert.Equal(2f, ClickSpeed.Click_Boost_speed);
        }

        // Exactly one event for each tap means that the factor never dropped in between, as a drop
        // would fire too.
        Assert.Equal(20, fired());
        Assert.All(s.Manager.customers, c => Assert.Equal(10f, c.speed));
    }

    [Fact]
    public void AfterAFullCycleTheFactorDropsAStepAfterTheHold()
    {
        var (s, _) = Start();
        ClickSpeed.Click();
        Frames(s, 4, 0.25f);

        ClickSpeed.Click();
        // 34 frames are 1.0625 seconds and the factor still holds, so this hold outlasts the first
        // one; the 35th frame, at 1.09375, ends it.
        Frames(s, 34, 1f / 32f);
        Assert.Equal(2f, ClickSpeed.Click_Boost_speed);
        Frames(s, 1, 1f / 32f);
        Assert.Equal(1f, ClickSpeed.Click_Boost_speed);
        Assert.All(s.Manager.customers, c => Assert.Equal(5f, c.speed));
    }

    [Fact]
    public void TapsAreLogged()
    {
        var (s, _) = Start();

        ClickSpeed.Click();
        Frames(s, 4, 0.25f);

        // The scene logs other lines as well, so only these two texts are kept and the last pair
        // is compared.
        var lines = s.Scene.Log.Lines.Select(l => l.Text).ToList();
        Assert.Equal(new[] { "100", "0" }, lines.Where(l => l is "100" or "0").TakeLast(2));
    }
}
