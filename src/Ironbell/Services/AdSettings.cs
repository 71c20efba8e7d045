using System.Globalization;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Advert configuration, read once at start from IRONBELL_AD_* environment variables. A variable
/// that is unset or empty keeps its default; one that does not parse or is out of range keeps
/// it too, with an error line in the log.
/// </summary>
public sealed record AdSettings
{
    public string InterstitialUnitId { get; init; } = "house-interstitial";
    public string RewardedUnitId { get; init; } = "house-rewarded";
    public string Keyword { get; init; } = "fantasy";

    /// <summary>Share of loads that succeed, 0 to 1; below 1 lets the failure paths be tried.</summary>
    public double FillRate { get; init; } = 1.0;

    public int LoadDelayMs { get; init; } = 300;

    /// <summary>Seconds before an interstitial card may be closed.</summary>
    public double InterstitialSeconds { get; init; } = 3.0;

    /// <summary>Seconds a rewarded card must be watched to pay.</summary>
    public double RewardedSeconds { get; init; } = 5.0;

    public static AdSettings FromEnvironment(GameLog log) => From(Environment.GetEnvironmentVariable, log);

    public static AdSettings From(Func<string, string?> variable, GameLog log)
    {
        var d = new AdSettings();
        var reader = new Reader(variable, log);
        return new AdSettings
        {
            InterstitialUnitId = reader.Text("IRONBELL_AD_INTERSTITIAL_ID", d.InterstitialUnitId),
            RewardedUnitId = reader.Text("IRONBELL_AD_REWARDED_ID", d.RewardedUnitId),
            Keyword = reader.Text("IRONBELL_AD_KEYWORD", d.Keyword),
            FillRate = reader.Number("IRONBELL_AD_FILL_RATE", d.FillRate, 0, 1),
            LoadDelayMs = (int)reader.Number("IRONBELL_AD_LOAD_DELAY_MS", d.LoadDelayMs, 0, 60_000, wholeNumber: true),
            InterstitialSeconds = reader.Number("IRONBELL_AD_INTERSTITIAL_SECONDS", d.InterstitialSeconds, 0, 600),
            RewardedSeconds = reader.Number("IRONBELL_AD_REWARDED_SECONDS", d.RewardedSeconds, 0, 600),
        };
    }

    private sealed class Reader(Func<string, string?> variable, GameLog log)
    {
        public string Text(string name, string fallback)
        {
            var value = variable(name);
            return string.IsNullOrWhiteSpace(value) ? fallback : value.Trim();
        }

        public double Number(string name, double fallback, double min, double max, bool wholeNumber = false)
        {
            var raw = variable(name);
            if (string.IsNullOrWhiteSpace(raw))
            {
                return fallback;
            }
            if (double.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                && value >= min && value <= max && (!wholeNumber || value == Math.Floor(value)))
            {
                return value;
            }
            var kind = wholeNumber ? "a whole number" : "a number";
            log.LogError(string.Format(CultureInfo.InvariantCulture,
                "{0}: '{1}' is not {2} from {3} to {4}; using {5}.", name, raw, kind, min, max, fallback));
            return fallback;
        }
    }
}
