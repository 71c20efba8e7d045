/*
 * Starts the built programs as separate processes and checks their exit codes, their printed lines
 * and the files they leave. Most cases give them a save folder that can't be used or written. Each
 * test works in its own temporary folder, which also holds the log file that the last test reads.
 */
namespace Ironbell.Tests.Cli;

public sealed class StartupTests : IDisposable
{
    private static readonly Dictionary<string, string?> NoChange = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share this folder, and
    /// Dispose removes it with all that the program wrote.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-start-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// FILE stands for a path known only at run time, since attribute arguments must be constants;
    /// the test swaps in a real file. The other cases are an empty name, a device, and a place
    /// under /proc where no folder can be made.
    /// </summary>
    [Theory]
    [InlineData("sim", "FILE")]
    [InlineData("sim", "")]
    [InlineData("sim", "/dev/null")]
    [InlineData("sim", "/proc/ironbell-save")]
    [InlineData("desktop", "FILE")]
    [InlineData("desktop", "")]
    [InlineData("desktop", "/dev/null")]
    public void A_save_folder_that_cannot_be_used_is_one_line_and_exit_code_1(string program, string saveDir)
    {
        var file = AFile();

        var run = Start(program, NoChange, "--save-dir", saveDir.Replace("FILE", file));

        Assert.Equal(1, run.ExitCode);
        Assert.Equal("", run.Output);
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains("the save folder", line);
        Assert.Contains("cannot be used", line);
    }

    [Fact]
    public void An_XDG_DATA_HOME_that_names_a_file_stops_the_desktop_with_one_line_and_exit_code_1()
    {
        // No --save-dir is given, so the desktop takes its folder from this variable and has to
        // name it in the message.
        var run = ProgramRun.Desktop(new Dictionary<string, string?> { ["XDG_DATA_HOME"] = AFile() });

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("Ironbell.Desktop: the save folder", line);
        Assert.Contains("XDG_DATA_HOME", line);
    }

    [Fact]
    public void A_headless_run_whose_last_save_fails_exits_with_1()
    {
        // A folder where the save's temporary file should be: every write of the save fails.
        Directory.CreateDirectory(Path.Combine(folder, "savegame.json.tmp"));

        // Two frames are enough, because the run saves at its end and that failure decides the
        // exit code.
        var run = ProgramRun.Sim(NoChange, "--seconds", "0.5", "--dt", "0.25", "--save-dir", folder);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(run.ErrorLines, l => l.StartsWith("The game could not be saved", StringComparison.Ordinal));
        Assert.Contains(run.ErrorLines, l => l.StartsWith("Ironbell.Sim: the run's last save was not written", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_shows_the_save_lines_only_when_verbose_and_the_log_file_always(bool verbose)
    {
        // Eleven seconds are long enough for exactly two saves, the number counted in the log file
        // below.
        var args = new List<string> { "--seconds", "11", "--dt", "0.25", "--save-dir", folder };
        if (verbose)
        {
            args.Add("--verbose");
        }

        var run = ProgramRun.Sim(NoChange, args.ToArray());

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(verbose, run.ErrorLines.Contains("Data is saved"));
        Assert.Equal(verbose, run.ErrorLines.Contains("Loading the rewarded ad."));
        var logged = File.ReadAllLines(Path.Combine(folder, "ironbell.log"));
        Assert.Equal(2, logged.Count(l => l.EndsWith(" DEBUG Data is saved", StringComparison.Ordinal)));
        // The level is padded to the width of DEBUG, hence the two spaces after INFO.
        Assert.Contains(logged, l => l.EndsWith(" INFO  Loading the rewarded ad.", StringComparison.Ordinal));
    }

    /// <summary>
    /// The headless run gets a short time limit, so it would end soon even if it accepted the
    /// folder; the desktop gets only the arguments passed in.
    /// </summary>
    private ProgramRun.Result Start(string program, Dictionary<string, string?> environment, params string[] args) =>
        program == "sim" ? ProgramRun.Sim(environment, args.Concat(new[] { "--seconds", "0.1" }).ToArray()) : ProgramRun.Desktop(environment, args);

    /// <summary>
    /// A path that exists but is an ordinary file, so no folder can be made there.
    /// </summary>
    private string AFile()
    {
        var file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "not a folder");
        return file;
    }
}
