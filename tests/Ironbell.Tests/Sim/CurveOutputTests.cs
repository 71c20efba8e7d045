/*
 * Runs the headless program with real command lines and checks its exit code, its report and the
 * files it writes. Each test has a temporary folder of its own, because xUnit creates the class
 * anew for each test and calls Dispose after it.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Ironbell.Tests.Cli;
using Ironbell.Tests.Desktop;

namespace Ironbell.Tests.Sim;

/// <summary>The series, the plot and several seeds at once, from the headless program's command line.</summary>
public sealed class CurveOutputTests : IDisposable
{
    private static readonly Dictionary<string, string?> NoChange = new();
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-curves-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_series_has_a_row_every_interval_and_the_plot_is_a_1600_by_900_picture()
    {
        var csv = Path.Combine(folder, "run.csv");
        var png = Path.Combine(folder, "run.png");

        // 300 seconds with a row every 30 give the ten rows expected below.
        var run = ProgramRun.Sim(NoChange, "--seconds", "300", "--dt", "0.1", "--seed", "2", "--policy", "roi", "--series", csv, "--every", "30", "--plot", png);

        Assert.Equal(0, run.ExitCode);
        var lines = File.ReadAllLines(csv);
        Assert.Equal("time_s,gold,gold_earned_run,income,fame,items_revealed,highest_item_level,customers_served,rebirths", lines[0]);
        // Parsed with the invariant culture, so that a machine whose decimal sign is a comma reads
        // the same numbers.
        var times = lines.Skip(1).Select(l => double.Parse(l.Split(',')[0], CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(10, times.Length);
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.Equal(30, pair.Second - pair.First, 3));
        var last = lines[^1].Split(',');
        // Column 2 is gold_earned_run. Unlike the gold in hand it isn't lowered by purchases, so
        // it shows that the player really earned something.
        Assert.True(double.Parse(last[2], CultureInfo.InvariantCulture) > 10, lines[^1]);
        var picture = PngImage.Read(png);
        Assert.Equal((1600, 900), (picture.Width, picture.Height));
    }

    [Fact]
    public void Several_seeds_report_each_run_and_the_median_of_their_milestones()
    {
        var png = Path.Combine(folder, "runs.png");

        var run = ProgramRun.Sim(NoChange, "--seconds", "240", "--dt", "0.1", "--seed", "5", "--runs", "3", "--policy", "cheapest", "--plot", png);

        Assert.Equal(0, run.ExitCode);
        var report = JsonNode.Parse(run.Output)!;
        var seeds = report["runs"]!.AsArray().Select(r => (int)r!["seed"]!).ToArray();
        // The runs take consecutive seeds, counting up from the one given with --seed.
        Assert.Equal(new[] { 5, 6, 7 }, seeds);
        var firsts = report["runs"]!.AsArray().Select(r => (double)r!["milestones"]!["first_purchase_s"]!).Order().ToArray();
        // With three runs the median is the middle one of the sorted times, at index 1.
        Assert.Equal(firsts[1], (double)report["median"]!["first_purchase_s"]!, 3);
        Assert.True(File.Exists(png));
    }

    /// <summary>
    /// The runs would write their saves over each other, so the program must refuse with exit code
    /// 2 and name the option on the error output.
    /// </summary>
    [Fact]
    public void Several_seeds_cannot_share_one_save_folder()
    {
        var run = ProgramRun.Sim(NoChange, "--runs", "2", "--save-dir", folder);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(run.ErrorLines, l => l.Contains("--save-dir", StringComparison.Ordinal));
    }
}
