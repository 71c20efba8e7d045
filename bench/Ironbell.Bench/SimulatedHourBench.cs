using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Ironbell.Sim;

namespace Ironbell.Bench;

/// <summary>
/// One simulated hour of the headless game at 60 frames a second, as the headless program plays
/// it: an undrawn scene with nobody at the shop, and with the cheapest-level player taking every
/// advert offer. Under a second of wall time is 3600 times real time.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
[MemoryDiagnoser]
public class SimulatedHourBench
{
    [Params("nobody", "autoplay")]
    public string Player { get; set; } = "nobody";

    [Benchmark]
    public long OneHour()
    {
        var options = SimOptions.From(SimOptions.Command.Parse(Player == "autoplay"
            ? ["--seconds", "3600", "--seed", "1", "--autoplay"]
            : ["--seconds", "3600", "--seed", "1"], TextWriter.Null, TextWriter.Null, out _)!);
        var run = new HeadlessRun(options, new ShopSceneOptions { Seed = 1 });
        run.Play(() => false);
        return run.Frames;
    }
}
