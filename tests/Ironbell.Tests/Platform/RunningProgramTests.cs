using System.Diagnostics;
using System.Globalization;
using Xunit.Sdk;

namespace Ironbell.Tests.Platform;

/// <summary>
/// A test whose program never does what it waits for fails in time, and the program goes with
/// everything its wrapper started: here xvfb-run, its X server and the program, as for the game.
/// </summary>
public sealed class RunningProgramTests
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_wait_that_fails_ends_the_program_and_all_it_started(bool waitsForTheEnd)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && OnPath("xvfb-run"), "needs xvfb-run");
        var program = RunningProgram.Start(XvfbRun("sleep", "600"), "sleep");
        var group = 0;
        try
        {
            // xvfb-run starts the program once its X server is up.
            program.WaitUntil(() => Command(program.GameProcessId()) == "sleep", Bound, "the program under xvfb-run");
            group = GroupOf(program.GameProcessId());
            Assert.Equal(3, Members(group).Count);

            Assert.Throws<FailException>(() =>
            {
                if (waitsForTheEnd)
                {
                    program.WaitForExit(TimeSpan.FromSeconds(1));
                }
                else
                {
                    program.WaitUntil(() => false, TimeSpan.FromSeconds(1), "a sign that never comes");
                }
            });
        }
        finally
        {
            // Past the bound, a TimeoutException: the disposal hung.
            var cancel = TestContext.Current.CancellationToken;
            await Task.Run(program.Dispose, cancel).WaitAsync(Bound, cancel);
        }
        var clock = Stopwatch.StartNew();
        while (Members(group).Count > 0 && clock.Elapsed < Bound)
        {
            Thread.Sleep(20);
        }
        Assert.Empty(Members(group));
    }

    private static ProcessStartInfo XvfbRun(params string[] command)
    {
        var info = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-n", Random.Shared.Next(100, 10000).ToString(CultureInfo.InvariantCulture) }.Concat(command))
        {
            info.ArgumentList.Add(a);
        }
        return info;
    }

    // The processes of the group that are still running (a zombie has ended).
    private static List<int> Members(int group) =>
        Directory.EnumerateDirectories("/proc")
            .Select(d => int.TryParse(Path.GetFileName(d), out var pid) ? pid : 0)
            .Where(pid => pid > 0 && Stat(pid) is [not "Z", _, var pgid, ..] && pgid == group.ToString(CultureInfo.InvariantCulture))
            .ToList();

    private static int GroupOf(int pid) => int.Parse(Stat(pid)![2], CultureInfo.InvariantCulture);

    // The fields of /proc/pid/stat after the command's name: state, parent, process group...
    private static string[]? Stat(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            return stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static string Command(int pid)
    {
        try
        {
            return File.ReadAllText($"/proc/{pid}/comm").Trim();
        }
        catch (IOException)
        {
            return "";
        }
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}
