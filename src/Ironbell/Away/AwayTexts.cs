using System.Globalization;

namespace Ironbell;

/// <summary>The words of the panel that greets a player back.</summary>
public static class AwayTexts
{
    /// <summary>How long the player was away and, past the cap, how much of it counts.</summary>
    public static string TimeAway(double seconds, double counted) =>
        counted < seconds
            ? $"You were away for {Duration(seconds)}; the shop earns for {Duration(counted)} at most."
            : $"You were away for {Duration(seconds)}.";

    public static string Customers(long served) =>
        served == 1 ? "1 customer served" : served.ToString("#,0", CultureInfo.CurrentCulture) + " customers served";

    /// <summary>Days and hours, hours and minutes, or minutes: 2 d 5 h, 3 h 20 min, 45 min.</summary>
    public static string Duration(double seconds)
    {
        var whole = TimeSpan.FromSeconds(Math.Floor(Math.Clamp(seconds, 0, TimeSpan.MaxValue.TotalSeconds - 1)));
        var c = CultureInfo.CurrentCulture;
        return whole.TotalDays >= 1 ? string.Format(c, "{0} d {1} h", (long)whole.TotalDays, whole.Hours)
            : whole.TotalHours >= 1 ? string.Format(c, "{0} h {1} min", whole.Hours, whole.Minutes)
            : string.Format(c, "{0} min", whole.Minutes);
    }
}
