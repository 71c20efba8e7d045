/*
 * Parses command lines for the headless program inside the test process, without starting it. The
 * Parse helper catches both streams and the exit code: 2 with one error line for bad input, 0 for
 * help and version. The tests of good input turn the parsed result into SimOptions and compare the
 * values.
 */
using Ironbell.Sim;

namespace Ironbell.Tests.Cli;

public sealed class SimCommandLineTests
{
    /// <summary>
    /// Some cases fail on range, not on form: 3.5e38 is beyond the largest float, 99999999999 is
    /// beyond an int, and 1,000,000 seconds in steps of 0.001 would be a billion frames.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("leftover")]
    [InlineData("--seconds")]
    [InlineData("--seconds", "abc")]
    [InlineData("--seconds", "0")]
    [InlineData("--seconds", "1e300")]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--dt", "1e-30")]
    [InlineData("--dt", "3.5e38")]
    [InlineData("--dt", "-0.1")]
    [InlineData("--seed", "1.5")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--seconds", "1000000", "--dt", "0.001")]
    public void A_bad_command_line_is_one_line_naming_the_problem_and_exit_code_2(params string[] args)
    {
        var (code, output, errors) = Parse(args);

        Assert.Equal(2, code);
        Assert.Equal("", output);
        var line = Assert.Single(Lines(errors));
        Assert.StartsWith("Ironbell.Sim: ", line);
        // The line must name the first option given, or the stray word itself when there is no
        // option, as with "leftover".
        Assert.Contains(args.FirstOrDefault(a => a.StartsWith("--", StringComparison.Ordinal)) ?? args[0], line);
    }

    [Fact]
    public void Without_options_a_run_is_a_minute_at_60_frames_a_second_in_memory()
    {
        var options = SimOptions.From(SimOptions.Command.Parse(Array.Empty<string>(), TextWriter.Null, TextWriter.Null, out _)!);

        // A null seed or save folder means that the option was not given.
        Assert.Equal((60.0, 1f / 60f, null, null, false, false),
            (options.Seconds, options.Dt, options.Seed, options.SaveDir, options.Autoplay, options.Verbose));
    }

    [Fact]
    public void Every_option_is_read_in_either_spelling_of_its_value()
    {
        // Covers a value after an equals sign and one after a space, and a value of -3 that must
        // not be taken for an option. 2.5 and 0.25 are exact in binary, so they can be compared
        // without a tolerance.
        var parsed = SimOptions.Command.Parse(
            new[] { "--seconds=2.5", "--dt", "0.25", "--seed", "-3", "--save-dir", "some dir", "--autoplay", "--verbose" },
            TextWriter.Null, TextWriter.Null, out var code);

        var options = SimOptions.From(parsed!);
        Assert.Equal(0, code);
        Assert.Equal((2.5, 0.25f, -3, "some dir", true, true),
            (options.Seconds, options.Dt, options.Seed, options.SaveDir, options.Autoplay, options.Verbose));
    }

    [Fact]
    public void The_help_names_every_option_with_its_range_and_default_and_exits_with_0()
    {
        var (code, output, errors) = Parse("--help");

        Assert.Equal(0, code);
        Assert.Equal("", errors);
        foreach (var option in new[] { "--seconds <S>", "--dt <D>", "--seed <N>", "--save-dir <DIR>", "--autoplay", "--verbose", "--version", "--help" })
        {
            Assert.Contains(option, output);
        }
        Assert.Contains("[default: 60]", output);
        // The default step is shown as a fraction, not as a rounded decimal.
        Assert.Contains("[default: 1/60]", output);
        Assert.Contains("From 0.001 to 1,000,000.", output);
    }

    [Fact]
    public void The_version_is_the_game_name_and_the_one_version_of_the_build()
    {
        var (code, output, _) = Parse("--version");

        Assert.Equal(0, code);
        Assert.Equal($"Ironbell Outfitters {GameVersion.Text}", output.Trim());
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Text);
    }

    /// <summary>
    /// Drops the parsed result, so it suits the tests that look only at the printed text and the
    /// code.
    /// </summary>
    private static (int Code, string Output, string Errors) Parse(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        SimOptions.Command.Parse(args, output, errors, out var code);
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Empty entries are dropped, so the line end after a single message doesn't count as a second
    /// line.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
