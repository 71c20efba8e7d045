using System.Diagnostics;
using System.Globalization;
using Ironbell.Platform;

namespace Ironbell.Sim;

/// <summary>Runs the shop scene with no window for a span of simulated time and prints one JSON report.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        SimOptions options;
        try
        {
            options = SimOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(SimOptions.Usage);
            return 2;
        }
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var store = options.SaveDir is null ? (IPreferenceStore)new MemoryPreferenceStore() : new FilePreferenceStore(options.SaveDir);
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = options.Seed, Store = store, SaveDirectory = options.SaveDir });
        var watch = Stopwatch.StartNew();
        var frames = shop.Run(options.Seconds, options.Dt);
        watch.Stop();
        var report = new SimReport();
        report.Add("simulated_seconds", Math.Round(frames * (double)options.Dt, 3));
        report.Add("frames", frames);
        report.Add("wall_ms", Math.Round(watch.Elapsed.TotalMilliseconds, 1));
        foreach (var (name, value) in shop.EconomyReport().ToList())
        {
            report.Add(name, value?.DeepClone());
        }
        report.Add("customers_spawned", shop.Manager.SpawnedCount);
        report.Add("customers_served", shop.Manager.ServedCount);
        report.Add("customers_alive", shop.Manager.customers.Count);
        report.Add("gold_customers", shop.Manager.GoldCount);
        Console.WriteLine(report.ToJson());
        return 0;
    }
}
