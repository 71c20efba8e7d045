using System.Globalization;

namespace Ironbell;

/// <summary>A span of play as the statistics show it: to the second under an hour, then to the minute, then to the hour.</summary>
public static class PlayTime
{
    public static string Text(double seconds)
    {
        var s = (long)Math.Floor(Math.Max(0, seconds));
        var (days, hours, minutes, secs) = (s / 86400, s / 3600 % 24, s / 60 % 60, s % 60);
        return s switch
        {
            < 60 => F($"{secs} s"),
            < 3600 => F($"{minutes} min {secs:00} s"),
            < 86400 => F($"{hours} h {minutes:00} min"),
            _ => F($"{days} d {hours:00} h"),
        };
    }

    private static string F(FormattableString text) => text.ToString(CultureInfo.CurrentCulture);
}
