using System.Globalization;

namespace Ironbell;

/// <summary>
/// A timed boost granted by a rewarded advert: while it runs its factor stands in the stat of
/// its effect, and it counts down once a second. Restarting a running boost refills it.
/// </summary>
public sealed class Boost
{
    public string name_boost_off = "";
    public string name_boost_on = "";
    public string Icon = "";
    public string Fon_on = "";
    public string Fon_off = "";
    public float timeMax;
    public float time_now;
    public string but_text_off = "";
    public string but_text_on = "";
    public bool is_On;
    public Effect effect;
    public float value_boost;

    public void BoostOn()
    {
        is_On = true;
        time_now = timeMax;
        WriteStat(value_boost);
    }

    /// <summary>Re-applies the factor of a boost that already runs, leaving its clock alone.</summary>
    public void CheckOn()
    {
        if (is_On)
        {
            WriteStat(value_boost);
        }
    }

    public void SecTic()
    {
        if (!is_On)
        {
            return;
        }
        time_now -= 1;
        if (time_now <= 0)
        {
            is_On = false;
            time_now = 0;
            WriteStat(1);
        }
    }

    /// <summary>The time left as "00:mm:ss"; the hour field always reads 00.</summary>
    public string Get_Boost_Time()
    {
        var m = (int)(time_now / 60);
        var s = (int)(time_now - m * 60);
        return "00:" + TwoDigits(m) + ":" + TwoDigits(s);
    }

    private static string TwoDigits(int v) =>
        (v <= 9 ? "0" : "") + v.ToString(CultureInfo.InvariantCulture);

    private void WriteStat(float value)
    {
        switch (effect)
        {
            case Effect.gold_mult:
                Upgrades.Boost_Money = value;
                break;
            case Effect.customer_speedMove:
                Upgrades.Boost_Move = value;
                break;
        }
    }
}
