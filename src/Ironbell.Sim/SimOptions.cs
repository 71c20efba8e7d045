using System.CommandLine;
using System.Globalization;
using Ironbell.Cli;

namespace Ironbell.Sim;

/// <summary>The headless program's command line.</summary>
public sealed class SimOptions
{
    public const string Program = "Ironbell.Sim";
    private const float DefaultDt = 1f / 60f;

    // The table of options: add a row here and read it in From. Every value has a range, so
    // no run can be asked to last forever or to step by an infinite frame.
    private static readonly Option<double> SecondsOption =
        RangedOption.Number("--seconds", "S", "Simulated time to run, in seconds.", 60, 0.001, 1_000_000);

    private static readonly Option<double> DtOption =
        RangedOption.Parsed("--dt", "D", "Length of one frame in seconds. From 0.001 to 1; one run is at most 50,000,000 frames. [default: 1/60]", ValueReaders.Number(0.001, 1), ValueReaders.NumberRange(0.001, 1), fallback: null);

    private static readonly Option<int?> SeedOption = SharedOptions.Seed();

    private static readonly Option<string?> SaveDirOption =
        SharedOptions.SaveDir("Without it nothing is written to disk; with it the run starts from the save there and ends with a save.");

    private static readonly Option<bool> AutoplayOption = RangedOption.Flag("--autoplay",
        "A simple player: once a second it buys the cheapest affordable level, upgrade and relic, takes every advert offer and watches it to the end, and is reborn when that gives at least the fame held.");

    private static readonly Option<double> AwayOption = RangedOption.Number("--away", "SECONDS",
        "After the save is loaded, SECONDS of time away are credited and collected, as a player coming back after them would (the report adds offline_seconds and offline_gold). Without it no time away is credited.",
        0, 0, 1e9);

    private static readonly Option<bool> VerboseOption = SharedOptions.Verbose();

    private static readonly Option<bool> HeapOption = RangedOption.Flag("--heap",
        "The report adds managed_heap_bytes: the managed heap after a full collection at the end. It differs by a few kilobytes from run to run, so such a report is not byte-identical.");

    // About an hour and a half of a busy machine; 72 simulated hours at 1/60 fit.
    private const double MaxFrames = 50_000_000;

    public static readonly GameCommand Command = BuildCommand();

    public double Seconds { get; private init; } = 60;
    public float Dt { get; private init; } = DefaultDt;
    public int? Seed { get; private init; }
    public string? SaveDir { get; private init; }

    /// <summary>A simple player buys levels and is reborn (see <see cref="AutoPlayer"/>).</summary>
    public bool Autoplay { get; private init; }

    /// <summary>Seconds of time away credited after the load; 0 credits none.</summary>
    public double Away { get; private init; }

    public bool Verbose { get; private init; }

    /// <summary>The report adds the managed heap after a full collection (see <see cref="HeapOption"/>).</summary>
    public bool Heap { get; private init; }

    private static GameCommand BuildCommand()
    {
        var command = new GameCommand(Program,
            "Ironbell Outfitters without a window: runs the shop for a span of simulated time and prints one JSON report.",
            new Option[] { SecondsOption, DtOption, SeedOption, SaveDirOption, AutoplayOption, AwayOption, VerboseOption, HeapOption });
        command.AddRule(result =>
        {
            var seconds = result.GetValue(SecondsOption);
            var dt = result.GetResult(DtOption) is null ? DefaultDt : result.GetValue(DtOption);
            return seconds / dt > MaxFrames
                ? string.Create(CultureInfo.InvariantCulture, $"--seconds {seconds} at --dt {dt} is {seconds / dt:#,0} frames; one run takes at most {MaxFrames:#,0}.")
                : null;
        });
        return command;
    }

    public static SimOptions From(ParseResult result) => new()
    {
        Seconds = result.GetValue(SecondsOption),
        Dt = result.GetResult(DtOption) is null ? DefaultDt : (float)result.GetValue(DtOption),
        Seed = result.GetValue(SeedOption),
        SaveDir = result.GetValue(SaveDirOption),
        Autoplay = result.GetValue(AutoplayOption),
        Away = result.GetValue(AwayOption),
        Verbose = result.GetValue(VerboseOption),
        Heap = result.GetValue(HeapOption),
    };
}
