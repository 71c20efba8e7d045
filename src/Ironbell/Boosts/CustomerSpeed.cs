namespace Ironbell;

/// <summary>
/// The rate of every customer activity (walking, buying, the spawn timer): the tap speed-up
/// times the speed boost, 1 while neither runs. A value is multiplied (or divided) by the two in
/// that order, in single precision, so each product rounds as it always has.
/// </summary>
public static class CustomerSpeed
{
    public static float Factor => ClickSpeed.Click_Boost_speed * Upgrades.Boost_Move;

    /// <summary>A speed or a span of time at the customers' rate.</summary>
    public static float SpedUp(float value) => value * ClickSpeed.Click_Boost_speed * Upgrades.Boost_Move;

    /// <summary>A duration as customers take it at their rate.</summary>
    public static float SlowedDown(float value) => value / ClickSpeed.Click_Boost_speed / Upgrades.Boost_Move;
}
