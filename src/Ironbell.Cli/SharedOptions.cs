using System.CommandLine;

namespace Ironbell.Cli;

/// <summary>The options both programs take, worded once.</summary>
public static class SharedOptions
{
    public static Option<string?> SaveDir(string whenAbsent) =>
        RangedOption.Text("--save-dir", "DIR", "Save folder. " + whenAbsent);

    public static Option<int?> Seed() =>
        RangedOption.OptionalWhole("--seed", "N", "Seed of the game's random numbers; without it every run differs.", int.MinValue, int.MaxValue);

    public static Option<bool> Verbose() =>
        RangedOption.Flag("--verbose", "Print every line of the game's log, not only warnings and errors.");
}
