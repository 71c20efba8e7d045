/*
 * Drives Boost objects directly, without a scene, by calling SecTic once for each second that
 * should pass. BoostOn fills the clock from timeMax and writes the boost's value to a static
 * factor in Upgrades, and the last tic sets that factor back to 1. The factors outlive a test, so
 * those that read them call Upgrades.Reset first.
 */
namespace Ironbell.Tests.Boosts;

public class BoostTests
{
    private static Boost Speed(float timeMax = 30) =>
        new() { timeMax = timeMax, effect = Effect.customer_speedMove, value_boost = 2 };

    [Fact]
    public void A_boost_runs_its_full_time_then_sets_its_stat_back_to_one_and_fires_the_event()
    {
        Upgrades.Reset();
        var changes = 0;
        Upgrades.OnChange_Boost_Move.AddListener(() => changes++);
        var boost = Speed();

        boost.BoostOn();
        Assert.Equal("00:00:30", boost.Get_Boost_Time());
        Assert.Equal(2f, Upgrades.Boost_Move);
        // After 29 of the 30 tics one second is left, so the boost must still hold, and the next
        // tic ends it.
        for (var i = 0; i < 29; i++)
        {
            boost.SecTic();
        }
        Assert.True(boost.is_On);
        Assert.Equal(2f, Upgrades.Boost_Move);
        boost.SecTic();

        Assert.False(boost.is_On);
        Assert.Equal(0f, boost.time_now);
        Assert.Equal(1f, Upgrades.Boost_Move);
        // One change comes from switching on and one from running out; the 29 tics between them
        // fire nothing.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_second_advert_refills_a_running_boost_instead_of_adding_time()
    {
        Upgrades.Reset();
        var boost = Speed();
        boost.BoostOn();
        for (var i = 0; i < 10; i++)
        {
            boost.SecTic();
        }

        // 20 seconds are left here, so adding time would read 00:00:50, while a refill reads
        // 00:00:30.
        boost.BoostOn();

        Assert.Equal("00:00:30", boost.Get_Boost_Time());
    }

    [Fact]
    public void Money_boosts_drive_the_money_factor_and_other_effects_drive_nothing()
    {
        Upgrades.Reset();
        new Boost { timeMax = 5, effect = Effect.gold_mult, value_boost = 3 }.BoostOn();
        // This effect has no factor of its own, so its 9 must show up in neither of them, yet its
        // clock still runs out.
        var odd = new Boost { timeMax = 1, effect = Effect.reputation_mult, value_boost = 9 };
        odd.BoostOn();
        odd.SecTic();

        Assert.Equal(3f, Upgrades.Boost_Money);
        Assert.Equal(1f, Upgrades.Boost_Move);
        Assert.False(odd.is_On);
    }

    [Fact]
    public void Re_checking_applies_only_a_running_boost()
    {
        Upgrades.Reset();
        var running = Speed();
        running.is_On = true;
        running.time_now = 12;
        var idle = new Boost { timeMax = 5, effect = Effect.gold_mult, value_boost = 3 };

        // The 12 seconds must survive the check: CheckOn applies the factor again but doesn't
        // refill the clock to 30.
        running.CheckOn();
        idle.CheckOn();

        Assert.Equal(2f, Upgrades.Boost_Move);
        Assert.Equal(12f, running.time_now);
        Assert.Equal(1f, Upgrades.Boost_Money);
    }

    /// <summary>
    /// Minutes don't carry into hours, so 3600 reads 00:60:00, and part seconds are cut off, so 9.5
    /// reads 09.
    /// </summary>
    [Theory]
    [InlineData(125f, "00:02:05")]
    [InlineData(3600f, "00:60:00")]
    [InlineData(9.5f, "00:00:09")]
    [InlineData(0f, "00:00:00")]
    [InlineData(600f, "00:10:00")]
    public void Remaining_time_reads_as_hours_minutes_seconds(float seconds, string text)
    {
        Assert.Equal(text, new Boost { time_now = seconds }.Get_Boost_Time());
    }
}
