/*
 * Turns the command line into one simulated run or a batch of them and prints a JSON report to
 * standard output, with the timing on standard error. Main parses the options, chooses and locks
 * the save folder when one is asked for, and hands both to Simulate. Simulate plays a single
 * HeadlessRun under FrameLoopGuard, or passes on to SimulateMany, which plays consecutive seeds in
 * parallel and reports their medians. Both paths write their CSV and plot through WriteCurves,
 * after the report is printed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Ironbell.Cli;
using Ironbell.Platform;

namespace Ironbell.Sim;

/// <summary>Runs the shop scene with no window for a span of simulated time, saves it and prints one JSON report.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (SimOptions.Command.Parse(args, Console.Out, Console.Error, out var exitCode) is not { } parsed)
        {
            return exitCode;
        }
        var options = SimOptions.From(parsed);
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        string? saveDir = null;
        // A null from Choose means the folder asked for cannot be used, and the program stops
        // here. Past this test a null saveDir can only mean that no folder was asked for.
        if (options.SaveDir is not null
            && (saveDir = SaveFolderChoice.Choose(SimOptions.Program, options.SaveDir, SaveHost.Current, new SaveMove(), Console.Error, out _)) is null)
        {
            return SaveFolderChoice.Unusable;
        }
        if (saveDir is null)
        {
            return Simulate(options, null);
        }
        // The lock is held until Simulate has returned, so it also covers the save that ends the
        // run. When it is null, refused is the exit code.
        using var folderLock = SaveFolderChoice.Lock(SimOptions.Program, saveDir, Console.Error, out var refused);
        return folderLock is null ? refused : Simulate(options, saveDir);
    }

    private static int Simulate(SimOptions options, string? saveDir)
    {
        // SimOptions has already refused --runs above 1 together with --save-dir, so saveDir is
        // null whenever this branch is taken.
        if (options.Runs > 1)
        {
            return SimulateMany(options);
        }
        var store = saveDir is null ? (IPreferenceStore)new MemoryPreferenceStore() : new FilePreferenceStore(saveDir);
        var run = new HeadlessRun(options, new ShopSceneOptions { Seed = options.Seed, Store = store, SaveDirectory = saveDir, SaveInBackground = saveDir is not null });
        var shop = run.Shop;
        using var logFile = saveDir is null ? null : new LogFile(saveDir);
        logFile?.Attach(shop.Scene.Log);
        // Standard output carries the report alone.
        ConsoleLog.Attach(shop.Scene.Log, Console.Error, Console.Error, options.Verbose);
        using var close = new CloseRequest();
        // Started once the scene is built and stopped when the guard returns, so wall_ms leaves
        // out building the scene, the heap collection and the curves.
        var watch = Stopwatch.StartNew();
        // The run ends as a closed window does, whether its time is up, a signal cut it short or
        // an error stopped it: with a save.
        var code = FrameLoopGuard.Run(
            () =>
            {
                run.Play(() => close.Requested);
                return 0;
            },
            shop.SaveNow,
            saveDir,
            shop.Scene.Log);
        watch.Stop();
        // A crash prints no report and draws no curves. Code 1 still gets both, followed by the
        // message below about the unwritten save.
        if (code != FrameLoopGuard.CrashExitCode)
        {
            var report = run.Report();
            if (options.Heap)
            {
                report.Add("managed_heap_bytes", ManagedHeapBytes());
            }
            Console.WriteLine(report.ToJson());
            WriteCurves(options, [run], $"seed {options.Seed?.ToString(CultureInfo.InvariantCulture) ?? "random"}");
        }
        // The report holds only what the seed and options decide; how long the machine took goes beside it.
        Console.Error.WriteLine(string.Format(CultureInfo.InvariantCulture, "wall_ms: {0:0.0}", watch.Elapsed.TotalMilliseconds));
        if (code == 1)
        {
            Console.Error.WriteLine($"{SimOptions.Program}: the run's last save was not written; see the lines above.");
        }
        return code;
    }

    /// <summary>--runs: the seeds from --seed on, each in a scene of its own, as many at once as there are processors.</summary>
    private static int SimulateMany(SimOptions options)
    {
        // Without --seed a batch starts from 1, where a single run is left random. With --seed 5
        // --runs 3 the seeds are 5, 6 and 7.
        var first = options.Seed ?? 1;
        var watch = Stopwatch.StartNew();
        var runs = new HeadlessRun[options.Runs];
        // Each worker fills the slot of its own index, so no lock is needed and the array is in
        // seed order whichever run finishes first. The report and the CSV rely on index i being
        // seed first + i.
        Parallel.For(0, options.Runs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            var run = new HeadlessRun(options, new ShopSceneOptions { Seed = first + i });
            run.Play(() => false);
            runs[i] = run;
        });
        watch.Stop();
        var report = new SimReport();
        report.Add("policy", options.Policy);
        // Rounding hides the error of the float step: 3,600 frames of 1f/60 come to about
        // 60.000003 and are reported as 60.
        report.Add("simulated_seconds", Math.Round(runs[0].Frames * (double)options.Dt, 3));
        report.Add("runs", new JsonArray(runs.Select((r, i) => (JsonNode?)r.Summary(first + i)).ToArray()));
        report.Add("median", MedianMilestones(runs));
        Console.WriteLine(report.ToJson());
        WriteCurves(options, runs, $"{options.Runs} seeds from {first}, median and 10th-90th percentile");
        Console.Error.WriteLine(string.Format(CultureInfo.InvariantCulture, "wall_ms: {0:0.0}", watch.Elapsed.TotalMilliseconds));
        return 0;
    }

    private static JsonObject MedianMilestones(IReadOnlyList<HeadlessRun> runs)
    {
        // OfType drops the runs without the milestone, so the median is taken over those that have
        // it, and only if they are more than half. Of 10 runs, 6 with a value give a median and 5
        // give null.
        double? Median(Func<Milestones, double?> pick)
        {
            var values = runs.Select(r => pick(r.Milestones)).OfType<double>().Order().ToArray();
            return values.Length * 2 > runs.Count ? Math.Round(CurvePlot.Percentile(values, 0.5), 3) : null;
        }

        // Items are listed up to the run that revealed the most, hence the bounds check on
        // Revealed below. Rebirths stop at the run that had the fewest, which is what keeps
        // m.Runs[k] in range for every run.
        var items = runs.Max(r => r.Milestones.Revealed.Count);
        var runCount = runs.Min(r => r.Milestones.Runs.Count);
        return new JsonObject
        {
            ["first_purchase_s"] = Median(m => m.FirstPurchase),
            ["item_revealed_s"] = new JsonArray(Enumerable.Range(0, items)
                .Select(k => (JsonNode?)Median(m => k < m.Revealed.Count ? m.Revealed[k] : null)).ToArray()),
            ["first_reincarnation_s"] = Median(m => m.FirstRebirth),
            ["first_relic_s"] = Median(m => m.FirstRelic),
            ["run_seconds"] = new JsonArray(Enumerable.Range(0, runCount)
                .Select(k => (JsonNode?)Median(m => m.Runs[k].Seconds)).ToArray()),
            ["run_reached_previous_s"] = new JsonArray(Enumerable.Range(0, runCount)
                .Select(k => (JsonNode?)Median(m => m.Runs[k].ReachedPrevious)).ToArray()),
        };
    }

    private static void WriteCurves(SimOptions options, IReadOnlyList<HeadlessRun> runs, string title)
    {
        if (options.Series is { } series)
        {
            using var writer = new StreamWriter(series);
            writer.WriteLine((runs.Count > 1 ? "seed," : "") + SeriesPoint.CsvHeader);
            for (var i = 0; i < runs.Count; i++)
            {
                foreach (var point in runs[i].Points)
                {
                    // The seed column must appear here exactly when the header has it. The numbers
                    // are added before the comma is joined: --seed 7 at index 2 gives "9,".
                    writer.WriteLine((runs.Count > 1 ? (options.Seed ?? 1) + i + "," : "") + point.ToCsv());
                }
            }
        }
        if (options.Plot is { } plot)
        {
            var rebirths = runs.Count == 1 ? runs[0].Milestones.Runs.Select(r => r.End).ToList() : MedianRebirths(runs);
            CurvePlot.Save(plot, $"Ironbell Outfitters, {options.Policy ?? "nobody"} playing: {title}", runs.Select(r => r.Points).ToList(), rebirths);
        }
    }

    // The median second of the first rebirth, of the second, and so on, while most runs had one.
    private static List<double> MedianRebirths(IReadOnlyList<HeadlessRun> runs)
    {
        var marks = new List<double>();
        for (var k = 0; ; k++)
        {
            var at = runs.Where(r => k < r.Milestones.Runs.Count).Select(r => r.Milestones.Runs[k].End).Order().ToArray();
            // The number of runs with more than k rebirths cannot grow with k, so the first k
            // without a majority ends the list. Runs with 3, 3, 3 and 1 rebirths give three marks,
            // the last two taken from three runs.
            if (at.Length * 2 <= runs.Count)
            {
                return marks;
            }
            marks.Add(CurvePlot.Percentile(at, 0.5));
        }
    }

    /// <summary>What the run still holds once everything it let go of is collected.</summary>
    private static long ManagedHeapBytes()
    {
        // The wait lets pending finalizers finish, and GetTotalMemory then collects again to free
        // what they had kept alive. Simulate still uses the run afterwards, so its scene is part
        // of the figure.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
