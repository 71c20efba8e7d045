/*
 * Checks how advert settings are read from named variables: blank ones keep the defaults, good
 * ones are parsed the same in every culture, and bad ones keep the default with an error line.
 * Most tests go through Read, which answers from a dictionary and leaves the real environment
 * alone. Only the last test sets a process variable, and it clears it again.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Services;

/// <summary>
/// Environment variables belong to the whole process. xUnit runs the tests of one collection one
/// after another, so others in this collection cannot see the changed variable.
/// </summary>
[Collection(ProcessEnvironmentCollection.Name)]
public class AdSettingsTests
{
    private static AdSettings Read(GameLog log, params (string Name, string Value)[] variables)
    {
        var set = variables.ToDictionary(v => v.Name, v => v.Value);
        // A name not given yields null, just as an unset environment variable does.
        return AdSettings.From(name => set.GetValueOrDefault(name), log);
    }

    [Fact]
    public void Unset_or_empty_variables_keep_the_documented_defaults()
    {
        // An empty text and one of spaces both count as unset, not as bad values, so the log must
        // stay empty.
        var log = new GameLog();
        var settings = Read(log, ("IRONBELL_AD_KEYWORD", ""), ("IRONBELL_AD_FILL_RATE", "  "));

        Assert.Equal("house-interstitial", settings.InterstitialUnitId);
        Assert.Equal("house-rewarded", settings.RewardedUnitId);
        Assert.Equal("fantasy", settings.Keyword);
        Assert.Equal(1.0, settings.FillRate);
        Assert.Equal(300, settings.LoadDelayMs);
        Assert.Equal(3.0, settings.InterstitialSeconds);
        Assert.Equal(5.0, settings.RewardedSeconds);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Set_variables_are_read_in_the_invariant_culture()
    {
        var settings = Read(new GameLog(),
            ("IRONBELL_AD_INTERSTITIAL_ID", "unit-a"),
            ("IRONBELL_AD_REWARDED_ID", "unit-b"),
            ("IRONBELL_AD_KEYWORD", "dragons"),
            ("IRONBELL_AD_FILL_RATE", "0.25"),
            ("IRONBELL_AD_LOAD_DELAY_MS", "40"),
            ("IRONBELL_AD_INTERSTITIAL_SECONDS", "1.5"),
            ("IRONBELL_AD_REWARDED_SECONDS", "0"));

        // Compared by value as a whole. Each of the seven values differs from its default, so a
        // variable that was ignored would show; 0 seconds is accepted as a valid length.
        Assert.Equal(
            new AdSettings
            {
                InterstitialUnitId = "unit-a",
                RewardedUnitId = "unit-b",
                Keyword = "dragons",
                FillRate = 0.25,
                LoadDelayMs = 40,
                InterstitialSeconds = 1.5,
                RewardedSeconds = 0,
            },
            settings);
    }

    /// <summary>
    /// The rate must lie from 0 to 1, which NaN does not, although it parses as a number. "0,5"
    /// must not be taken for a half or for 5, a delay must be whole and not negative, and "soon" is
    /// no number at all.
    /// </summary>
    [Theory]
    [InlineData("IRONBELL_AD_FILL_RATE", "1.5")]
    [InlineData("IRONBELL_AD_FILL_RATE", "-0.1")]
    [InlineData("IRONBELL_AD_FILL_RATE", "NaN")]
    [InlineData("IRONBELL_AD_FILL_RATE", "0,5")]
    [InlineData("IRONBELL_AD_LOAD_DELAY_MS", "12.5")]
    [InlineData("IRONBELL_AD_LOAD_DELAY_MS", "-1")]
    [InlineData("IRONBELL_AD_REWARDED_SECONDS", "soon")]
    public void A_bad_value_keeps_the_default_and_says_so_in_the_log(string name, string value)
    {
        var log = new GameLog();
        var settings = Read(log, (name, value));

        // The bad value must change nothing, neither its own setting nor another, and must leave
        // exactly one line naming the variable and the text.
        Assert.Equal(new AdSettings(), settings);
        var line = Assert.Single(log.Lines);
        Assert.True(line.IsError);
        Assert.StartsWith($"{name}: '{value}'", line.Text);
    }

    [Fact]
    public void From_environment_reads_the_process_environment()
    {
        Environment.SetEnvironmentVariable("IRONBELL_AD_KEYWORD", "armour");
        try
        {
            Assert.Equal("armour", AdSettings.FromEnvironment(new GameLog()).Keyword);
        }
        finally
        {
            // Null removes the variable, even after a failed assert, so later tests do not read
            // "armour".
            Environment.SetEnvironmentVariable("IRONBELL_AD_KEYWORD", null);
        }
    }
}
