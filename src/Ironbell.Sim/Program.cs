using System.Diagnostics;
using System.Globalization;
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
        if (options.SaveDir is not null
            && (saveDir = SaveFolderChoice.Choose(SimOptions.Program, options.SaveDir, SaveHost.Current, new SaveMove(), Console.Error, out _)) is null)
        {
            return SaveFolderChoice.Unusable;
        }
        if (saveDir is null)
        {
            return Simulate(options, null);
        }
        using var folderLock = SaveFolderChoice.Lock(SimOptions.Program, saveDir, Console.Error, out var refused);
        return folderLock is null ? refused : Simulate(options, saveDir);
    }

    private static int Simulate(SimOptions options, string? saveDir)
    {
        var store = saveDir is null ? (IPreferenceStore)new MemoryPreferenceStore() : new FilePreferenceStore(saveDir);
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = options.Seed, Store = store, SaveDirectory = saveDir, SaveInBackground = saveDir is not null });
        // No window and no mouse: what only a picture shows is left undone.
        shop.Scene.Drawn = false;
        shop.Scene.Input.MousePresent = false;
        using var logFile = saveDir is null ? null : new LogFile(saveDir);
        logFile?.Attach(shop.Scene.Log);
        // Standard output carries the report alone.
        ConsoleLog.Attach(shop.Scene.Log, Console.Error, Console.Error, options.Verbose);
        var player = options.Autoplay ? new AutoPlayer(shop) : null;
        var offers = options.Autoplay ? new OfferWatcher(shop) : null;
        using var close = new CloseRequest();
        var watch = Stopwatch.StartNew();
        long frames = 0;
        // The run ends as a closed window does, whether its time is up, a signal cut it short or
        // an error stopped it: with a save.
        var code = FrameLoopGuard.Run(
            () =>
            {
                frames = Run(shop, options, player, offers, close);
                return 0;
            },
            shop.SaveNow,
            saveDir,
            shop.Scene.Log);
        watch.Stop();
        if (code != FrameLoopGuard.CrashExitCode)
        {
            Console.WriteLine(Report(shop, options, frames, player, offers).ToJson());
        }
        // The report holds only what the seed and options decide; how long the machine took goes beside it.
        Console.Error.WriteLine(string.Format(CultureInfo.InvariantCulture, "wall_ms: {0:0.0}", watch.Elapsed.TotalMilliseconds));
        if (code == 1)
        {
            Console.Error.WriteLine($"{SimOptions.Program}: the run's last save was not written; see the lines above.");
        }
        return code;
    }

    private static long Run(ShopScene shop, SimOptions options, AutoPlayer? player, OfferWatcher? offers, CloseRequest close) =>
        shop.Run(
            options.Seconds,
            options.Dt,
            () =>
            {
                // The first frame has loaded the save: the player comes back after the time away.
                if (shop.Scene.Time.FrameCount == 1 && shop.Away.Offer(options.Away) is not null)
                {
                    shop.Away.Collect();
                }
                // The players of an autoplay run act here, once per frame, after the scene's frame.
                player?.Step(options.Dt);
                offers?.Step();
                // No speakers here: the sounds of the frame are let go, as a silent backend would.
                shop.Scene.Audio.DropPending();
            },
            () => close.Requested);

    /// <summary>What the run still holds once everything it let go of is collected.</summary>
    private static long ManagedHeapBytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static SimReport Report(ShopScene shop, SimOptions options, long frames, AutoPlayer? player, OfferWatcher? offers)
    {
        var report = new SimReport();
        report.Add("simulated_seconds", Math.Round(frames * (double)options.Dt, 3));
        report.Add("frames", frames);
        foreach (var (name, value) in shop.EconomyReport().ToList())
        {
            report.Add(name, value?.DeepClone());
        }
        report.Add("customers_spawned", shop.Manager.SpawnedCount);
        report.Add("customers_served", shop.Manager.ServedCount);
        report.Add("customers_alive", shop.Manager.customers.Count);
        report.Add("gold_customers", shop.Manager.GoldCount);
        report.Add("reincarnations", player?.Reincarnations ?? 0);
        report.Add("first_reincarnation_s", player?.FirstReincarnationSecond);
        report.Add("saved", shop.SaveManager.SavesWritten > 0);
        report.Add("ads_shown", shop.Ads.AdsShown);
        report.Add("boosts_taken", offers?.BoostsTaken ?? 0);
        report.Add("gold_rewards_taken", offers?.GoldRewardsTaken ?? 0);
        report.Add("offline_seconds", shop.Away.Collected.Seconds);
        report.Add("offline_gold", ReportValues.BFloatJson(shop.Away.Collected.Gold));
        if (options.Heap)
        {
            report.Add("managed_heap_bytes", ManagedHeapBytes());
        }
        return report;
    }
}
