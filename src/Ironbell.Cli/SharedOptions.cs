using System.CommandLine;

namespace Ironbell.Cli;

/// <summary>The options both programs take, worded once.</summary>
public static class SharedOptions
{
    /// <summary>Any text: whether it names a usable folder is checked at start (exit code 1, not 2).</summary>
    public static Option<string?> SaveDir(string whenAbsent) =>
        RangedOption.Parsed("--save-dir", "DIR", "Save folder. " + whenAbsent, (string text, out string? value) =>
        {
            value = text;
            return true;
        }, "a folder", fallback: null);

    public static Option<int?> Seed() =>
        RangedOption.OptionalWhole("--seed", "N", "Seed of the game's random numbers; without it every run differs.", int.MinValue, int.MaxValue);

    public static Option<bool> Verbose() =>
        RangedOption.Flag("--verbose", "Print every line of the game's log, not only warnings and errors.");
}
