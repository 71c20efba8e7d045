using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Ironbell.Tests.Platform;

/// <summary>
/// A program of ours started as a real child process and left running: the test waits for what
/// it prints or writes, sends it signals, and reads how it ended. Signals go to the game's own
/// process, also when a wrapper (xvfb-run) started it. Every wait is bounded: a test whose program
/// does not do what it waits for fails with what the program printed, and the program ends with
/// its whole process group.
/// </summary>
internal sealed class RunningProgram : IDisposable
{
    public const int SIGHUP = 1;
    public const int SIGINT = 2;
    public const int SIGTERM = 15;

    private static readonly TimeSpan OutputPatience = TimeSpan.FromSeconds(30);

    private readonly Process process;
    private readonly string programDll;
    private readonly StringBuilder output = new();
    private readonly StringBuilder errors = new();
    private readonly TaskCompletionSource outputClosed = new();
    private readonly TaskCompletionSource errorsClosed = new();

    private RunningProgram(ProcessStartInfo info, string programDll)
    {
        this.programDll = Path.GetFileName(programDll);
        process = new Process { StartInfo = HostBoundProcess.Bind(info) };
        process.OutputDataReceived += (_, e) => Append(output, e.Data, outputClosed);
        process.ErrorDataReceived += (_, e) => Append(errors, e.Data, errorsClosed);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public sealed record Ended(int ExitCode, string Output, string Errors);

    /// <summary>Starts info, whose game is the program programDll (directly or under a wrapper).</summary>
    public static RunningProgram Start(ProcessStartInfo info, string programDll) => new(info, programDll);

    public string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    /// <summary>Waits until the condition holds; fails the test with what the program printed when it does not in time.</summary>
    public void WaitUntil(Func<bool> condition, TimeSpan timeout, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.HasExited || clock.Elapsed > timeout)
            {
                Assert.Fail($"{what} did not happen (exited: {process.HasExited}).\n{Output}\n{Errors()}");
            }
            Thread.Sleep(20);
        }
    }

    public void Signal(int signal)
    {
        var pid = GameProcessId();
        Assert.True(kill(pid, signal) == 0, $"signal {signal} to {pid} failed");
    }

    public Ended WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            HostBoundProcess.End(process);
            OutputClosed();
            Assert.Fail($"The program did not end within {timeout.TotalSeconds} s.\n{Output}\n{Errors()}");
        }
        Assert.True(OutputClosed(), $"The program ended but its output stayed open.\n{Output}\n{Errors()}");
        return new Ended(process.ExitCode, Output, Errors());
    }

    /// <summary>Ends the program with all its process group, unless it has ended already.</summary>
    public void Dispose()
    {
        HostBoundProcess.End(process);
        process.Dispose();
    }

    // Whether all the program printed has been read: its output closed, within a bound.
    private bool OutputClosed() =>
        Task.WaitAll([outputClosed.Task, errorsClosed.Task], OutputPatience);

    private string Errors()
    {
        lock (errors)
        {
            return errors.ToString();
        }
    }

    private static void Append(StringBuilder into, string? line, TaskCompletionSource closed)
    {
        if (line is null)
        {
            closed.TrySetResult();
            return;
        }
        lock (into)
        {
            into.AppendLine(line);
        }
    }

    // The deepest descendant that names the program's assembly (a wrapper's command line names
    // it too, and the game is the wrapper's child), else the started process itself.
    public int GameProcessId()
    {
        var parents = Directory.EnumerateDirectories("/proc")
            .Select(d => int.TryParse(Path.GetFileName(d), out var pid) ? pid : 0)
            .Where(pid => pid > 0)
            .ToDictionary(pid => pid, ParentOf);
        return parents.Keys
            .Select(pid => (Pid: pid, Depth: DepthBelowStarted(pid, parents)))
            .Where(p => p.Depth > 0 && CommandLine(p.Pid).Contains(programDll, StringComparison.Ordinal))
            .OrderByDescending(p => p.Depth)
            .Select(p => p.Pid)
            .FirstOrDefault(process.Id);
    }

    // How many generations pid is below the started process; 0 when it is not below it.
    private int DepthBelowStarted(int pid, Dictionary<int, int> parents)
    {
        var depth = 1;
        for (var p = pid; parents.TryGetValue(p, out var parent) && parent > 0; p = parent, depth++)
        {
            if (parent == process.Id)
            {
                return depth;
            }
        }
        return 0;
    }

    private static int ParentOf(int pid)
    {
        try
        {
            // The name in parentheses may hold spaces; the parent follows the state after it.
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return int.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private static string CommandLine(int pid)
    {
        try
        {
            return File.ReadAllText($"/proc/{pid}/cmdline").Replace('\0', ' ');
        }
        catch (IOException)
        {
            return "";
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);
}
