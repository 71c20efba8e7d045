using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Ironbell.Bench;

/// <summary>
/// The headless program as it is run, timed as a whole process from its start to its exit (the
/// runtime's start, loading the content, the run and the report): one simulated hour with the
/// default options, which should take under a second, and 24 simulated hours of the autoplayer,
/// under 30 s. It starts the Release build of src/Ironbell.Sim that this bench's build makes.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class HeadlessProgramBench
{
    [Params("--seconds 3600", "--seconds 86400 --seed 1 --autoplay")]
    public string Arguments { get; set; } = "";

    private string program = "";

    [GlobalSetup]
    public void FindProgram() => program = HeadlessProgram();

    [Benchmark]
    public int WholeProcess()
    {
        var start = new ProcessStartInfo(program, Arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var run = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        // Both streams are read to the end so that neither fills and holds the program up.
        var report = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        run.WaitForExit();
        if (run.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {Arguments} exited with {run.ExitCode}: {errors.Result}");
        }
        return report.Result.Length;
    }

    // The repository is found upwards from wherever the benchmark's own build put it.
    private static string HeadlessProgram()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Ironbell.sln")))
            {
                var name = OperatingSystem.IsWindows() ? "Ironbell.Sim.exe" : "Ironbell.Sim";
                var path = Path.Combine(dir.FullName, "src", "Ironbell.Sim", "bin", "Release", "net10.0", name);
                return File.Exists(path) ? path : throw new FileNotFoundException("Build the headless program in Release first.", path);
            }
        }
        throw new DirectoryNotFoundException("The bench runs inside the repository.");
    }
}
