/*
 * Declares the options of the headless program, checks them and carries their values to the run.
 * Each option is a static field that reads and bounds its own value; BuildCommand gathers them
 * into Command and adds the two rules that compare one option with another. Program.Main parses
 * with Command first and then passes the result to From, which fills an object whose properties
 * cannot be set from outside.
 */
using System.CommandLine;
using System.Globalization;
using Ironbell.Cli;

namespace Ironbell.Sim;

/// <summary>The headless program's command line.</summary>
public sealed class SimOptions
{
    public const string Program = "Ironbell.Sim";
    /// <summary>
    /// Shared by the frame rule, From and the Dt property, so that a run with no --dt is checked
    /// against the same step it is played with.
    /// </summary>
    private const float DefaultDt = 1f / 60f;

    // The table of options: add a row here and read it in From. Every value has a range, so
    // no run can be asked to last forever or to step by an infinite frame.
    private static readonly Option<double> SecondsOption =
        RangedOption.Number("--seconds", "S", "Simulated time to run, in seconds.", 60, 0.001, 1_000_000);

    /// <summary>
    /// With no fallback, a missing --dt has no result to read. The frame rule and From both test
    /// for that and use DefaultDt, so the default in the help text is typed by hand and must be
    /// kept equal to it.
    /// </summary>
    private static readonly Option<double> DtOption =
        RangedOption.Parsed("--dt", "D", "Length of one frame in seconds. From 0.001 to 1; one run is at most 50,000,000 frames. [default: 1/60]", ValueReaders.Number(0.001, 1), ValueReaders.NumberRange(0.001, 1), fallback: null);

    private static readonly Option<int?> SeedOption = SharedOptions.Seed();

    private static readonly Option<string?> SaveDirOption =
        SharedOptions.SaveDir("Without it nothing is written to disk; with it the run starts from the save there and ends with a save.");

    private static readonly Option<bool> AutoplayOption = RangedOption.Flag("--autoplay",
        "A player who takes every advert offer and watches it to the end, and plays by --policy (cheapest when none is given).");

    /// <summary>
    /// A name is accepted if PlayPolicy.Names holds it, but the description of each policy is
    /// written out here, so a new policy needs its words added. The null fallback lets From tell
    /// "not given" from a chosen name.
    /// </summary>
    private static readonly Option<string?> PolicyOption = RangedOption.Parsed("--policy", "NAME",
        "Who plays, once a second: cheapest buys the cheapest affordable level, upgrade and relic and is reborn when that gives at least the fame held; roi buys what raises the gold per second the most for its price, saving up when that pays, and is reborn when the fame per minute of the run peaks; idle buys nothing. Without --autoplay no advert is watched.",
        (string text, out string? value) =>
        {
            value = text;
            return PlayPolicy.Names.Contains(text);
        }, "one of " + string.Join(", ", PlayPolicy.Names), fallback: null);

    private static readonly Option<string?> SeriesOption = RangedOption.Text("--series", "FILE",
        "Writes one CSV row per --every seconds: time, gold, gold earned this run, income, fame, items revealed, highest item level, customers served, rebirths.");

    private static readonly Option<double> EveryOption =
        RangedOption.Number("--every", "SECONDS", "Simulated seconds between two rows of --series and two points of --plot.", 10, 0.1, 86_400);

    private static readonly Option<string?> PlotOption = RangedOption.Text("--plot", "FILE",
        "Draws gold (log scale), income and fame against time with a mark at each rebirth, and the items revealed, as a 1600x900 PNG.");

    private static readonly Option<int> RunsOption = RangedOption.Whole("--runs", "N",
        "Plays N seeds from --seed on (1 when not given), side by side; the plot shows their median with a band from the 10th to the 90th percentile, the report each run's milestones.", 1, 1, 1000);

    private static readonly Option<double> AwayOption = RangedOption.Number("--away", "SECONDS",
        "After the save is loaded, SECONDS of time away are credited and collected, as a player coming back after them would (the report adds offline_seconds and offline_gold). Without it no time away is credited.",
        0, 0, 1e9);

    private static readonly Option<bool> VerboseOption = SharedOptions.Verbose();

    private static readonly Option<bool> HeapOption = RangedOption.Flag("--heap",
        "The report adds managed_heap_bytes: the managed heap after a full collection at the end. It differs by a few kilobytes from run to run, so such a report is not byte-identical.");

    // About an hour and a half of a busy machine; 72 simulated hours at 1/60 fit.
    private const double MaxFrames = 50_000_000;

    /// <summary>
    /// Static fields are initialized in the order they are written, so this must stay below the
    /// options: placed above them, BuildCommand would gather nulls.
    /// </summary>
    public static readonly GameCommand Command = BuildCommand();

    /// <summary>
    /// These starting values repeat the fallbacks of the options. From overwrites them, so they
    /// count only for an object made without it; change both together.
    /// </summary>
    public double Seconds { get; private init; } = 60;
    public float Dt { get; private init; } = DefaultDt;
    /// <summary>
    /// Null leaves a single run's seed random, while a batch of runs counts up from 1.
    /// </summary>
    public int? Seed { get; private init; }
    public string? SaveDir { get; private init; }

    /// <summary>The player also takes every advert offer (see <see cref="OfferWatcher"/>).</summary>
    public bool Autoplay { get; private init; }

    /// <summary>The name of the player's policy, or null for nobody at the shop.</summary>
    public string? Policy { get; private init; }

    public string? Series { get; private init; }
    public double Every { get; private init; } = 10;
    public string? Plot { get; private init; }
    /// <summary>
    /// At 1 the run can save, log and be stopped by a close request; above 1 Program plays the
    /// seeds in parallel with none of these.
    /// </summary>
    public int Runs { get; private init; } = 1;

    /// <summary>Seconds of time away credited after the load; 0 credits none.</summary>
    public double Away { get; private init; }

    public bool Verbose { get; private init; }

    /// <summary>The report adds the managed heap after a full collection (see <see cref="HeapOption"/>).</summary>
    public bool Heap { get; private init; }

    /// <summary>
    /// A new option must also be listed in the array here, besides having its field and its line in
    /// From, or the command does not know it.
    /// </summary>
    private static GameCommand BuildCommand()
    {
        var command = new GameCommand(Program,
            "Ironbell Outfitters without a window: runs the shop for a span of simulated time and prints one JSON report.",
            new Option[] { SecondsOption, DtOption, SeedOption, SaveDirOption, AutoplayOption, PolicyOption, SeriesOption, EveryOption, PlotOption, RunsOption, AwayOption, VerboseOption, HeapOption });
        // A rule returns the message that refuses the command line, or null to accept it. The
        // limit is on one run's frames and --runs does not multiply it: 1,000,000 seconds at 1/60
        // is about 60,000,000 frames and is refused, though each value is within its own range.
        command.AddRule(result =>
        {
            var seconds = result.GetValue(SecondsOption);
            var dt = result.GetResult(DtOption) is null ? DefaultDt : result.GetValue(DtOption);
            // The invariant culture is named here because Main sets it for the program only after
            // parsing is done.
            return seconds / dt > MaxFrames
                ? string.Create(CultureInfo.InvariantCulture, $"--seconds {seconds} at --dt {dt} is {seconds / dt:#,0} frames; one run takes at most {MaxFrames:#,0}.")
                : null;
        });
        // Program counts on this rule: its path for several runs takes no save folder at all.
        command.AddRule(result => result.GetValue(RunsOption) > 1 && result.GetValue(SaveDirOption) is not null
            ? "--runs plays several games at once; they cannot share one --save-dir."
            : null);
        return command;
    }

    /// <summary>
    /// Expects a result that Command has accepted, since nothing is checked again here. An explicit
    /// --policy wins, so --autoplay --policy idle watches adverts and buys nothing; --autoplay
    /// alone plays as cheapest; with neither, Policy is null. The step is narrowed to a float, the
    /// type Dt has.
    /// </summary>
    public static SimOptions From(ParseResult result) => new()
    {
        Seconds = result.GetValue(SecondsOption),
        Dt = result.GetResult(DtOption) is null ? DefaultDt : (float)result.GetValue(DtOption),
        Seed = result.GetValue(SeedOption),
        SaveDir = result.GetValue(SaveDirOption),
        Autoplay = result.GetValue(AutoplayOption),
        Policy = result.GetValue(PolicyOption) ?? (result.GetValue(AutoplayOption) ? "cheapest" : null),
        Series = result.GetValue(SeriesOption),
        Every = result.GetValue(EveryOption),
        Plot = result.GetValue(PlotOption),
        Runs = result.GetValue(RunsOption),
        Away = result.GetValue(AwayOption),
        Verbose = result.GetValue(VerboseOption),
        Heap = result.GetValue(HeapOption),
    };
}
