using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Ironbell.Campaigns;

/// <summary>
/// Runs the saving game (Ironbell.SaveChild) and kills it outright: after a random wait, or with
/// strace at one chosen system call on the save's files (the call itself never runs). Every
/// call on those files is found by tracing one run that is not killed.
/// </summary>
public sealed partial class SaveKiller
{
    private readonly string child = SiblingProgram.Dll(Path.Combine("tests", "Ironbell.SaveChild"), "Ironbell.SaveChild");

    /// <summary>One system call on the save's files: its name and which call of that name it is on its thread.</summary>
    public sealed record Call(string Name, int Nth, int Thread);

    /// <summary>The last number the game printed as saved (null for none), and whether it was killed.</summary>
    public sealed record Run(long? LastReported, bool Killed, string Errors);

    /// <summary>Whether strace can trace and kill here (it needs ptrace).</summary>
    public static bool StraceWorks()
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("strace", "-f -qq -o /dev/null -e inject=getpid:error=EPERM true")
            {
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            return probe is not null && probe.WaitForExit(30_000) && probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>The save's own files: every call on them is a place to be killed.</summary>
    public static IEnumerable<string> Files(string folder) =>
        new[] { "savegame.json", "savegame.json.tmp", "savegame.json.bak", "savegame.json.bak.tmp" }.Select(f => Path.Combine(folder, f)).Append(folder);

    /// <summary>Every call on the save's files during saves states of a run from first, in order, with each one's count on its thread.</summary>
    public List<Call> Trace(string folder, long first, int saves, bool background)
    {
        var trace = Path.Combine(Path.GetTempPath(), $"ironbell-trace-{Guid.NewGuid():N}.txt");
        try
        {
            var run = Start(folder, first, saves, background, "-o", trace);
            if (run.Killed)
            {
                throw new InvalidOperationException("The traced game did not end by itself: " + run.Errors);
            }
            var counts = new Dictionary<(int, string), int>();
            var calls = new List<Call>();
            foreach (var line in File.ReadLines(trace))
            {
                if (CallLine().Match(line) is { Success: true } m)
                {
                    var thread = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
                    var name = m.Groups[2].Value;
                    var nth = counts[(thread, name)] = counts.GetValueOrDefault((thread, name)) + 1;
                    calls.Add(new Call(name, nth, thread));
                }
            }
            return calls;
        }
        finally
        {
            File.Delete(trace);
        }
    }

    /// <summary>
    /// The calls strace can single out: its count is per thread, so a call is killed at only if no
    /// other thread reaches the same count of the same name before it.
    /// </summary>
    public static List<Call> Reachable(List<Call> calls) =>
        calls.Where((c, i) => !calls.Take(i).Any(e => e.Name == c.Name && e.Nth == c.Nth)).ToList();

    /// <summary>A run killed as it makes the call.</summary>
    public Run KillAt(string folder, long first, int saves, bool background, Call call) =>
        Start(folder, first, saves, background, "-o", "/dev/null", "-e", $"inject={call.Name}:signal=KILL:when={call.Nth}");

    /// <summary>A run that makes its saves and ends.</summary>
    public void Saves(string folder, long first, int saves)
    {
        var end = HostBoundProcess.Run(Child(folder, first, saves, background: false), TimeSpan.FromMinutes(2));
        if (end.ExitCode != 0)
        {
            throw new InvalidOperationException("The saving game failed: " + end.Errors);
        }
    }

    /// <summary>A run without saves limit, killed afterMs after its first reported save.</summary>
    public Run KillAfter(string folder, long first, bool background, int afterMs)
    {
        using var process = HostBoundProcess.Start(Child(folder, first, null, background));
        var reported = new Reported();
        var saving = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (reported.Take(e.Data))
            {
                saving.Set();
            }
        };
        process.BeginOutputReadLine();
        var errors = process.StandardError.ReadToEndAsync();
        var started = saving.Wait(TimeSpan.FromSeconds(60));
        if (started)
        {
            Thread.Sleep(afterMs);
        }
        HostBoundProcess.End(process);
        if (!started)
        {
            throw new InvalidOperationException("The game never finished a save: " + errors.Result);
        }
        return new Run(reported.Last, true, errors.Result);
    }

    private Run Start(string folder, long first, int? saves, bool background, params string[] straceOptions)
    {
        var info = new ProcessStartInfo("strace") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Only calls on files and descriptors are looked at. (strace's kernel-side filter would be
        // quicker, but it stops the kill from being made.)
        foreach (var option in new[] { "-f", "-qq", "-e", "trace=%file,%desc" }.Concat(straceOptions).Concat(Files(folder).SelectMany(f => new[] { "-P", f })))
        {
            info.ArgumentList.Add(option);
        }
        var childInfo = Child(folder, first, saves, background);
        info.ArgumentList.Add(childInfo.FileName);
        foreach (var a in childInfo.ArgumentList)
        {
            info.ArgumentList.Add(a);
        }
        using var process = HostBoundProcess.Start(info);
        var reported = new Reported();
        process.OutputDataReceived += (_, e) => reported.Take(e.Data);
        process.BeginOutputReadLine();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            HostBoundProcess.End(process);
            throw new TimeoutException("The saving game did not end.");
        }
        process.WaitForExit();
        return new Run(reported.Last, process.ExitCode != 0, errors.Result);
    }

    private ProcessStartInfo Child(string folder, long first, int? saves, bool background)
    {
        var args = new List<string> { folder, first.ToString(CultureInfo.InvariantCulture) };
        if (saves is { } n)
        {
            args.Add(n.ToString(CultureInfo.InvariantCulture));
        }
        if (background)
        {
            args.Add("--background");
        }
        return SiblingProgram.StartInfo(child, args.ToArray());
    }

    // "PID name(" starts a call; a call resumed on another line is the same call.
    [GeneratedRegex(@"^(\d+)\s+([a-z0-9_]+)\(")]
    private static partial Regex CallLine();

    /// <summary>The numbers a game printed, read from another thread.</summary>
    private sealed class Reported
    {
        private long last = long.MinValue;

        public long? Last => Interlocked.Read(ref last) is var n && n != long.MinValue ? n : null;

        public bool Take(string? line)
        {
            if (!long.TryParse(line, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            {
                return false;
            }
            Interlocked.Exchange(ref last, n);
            return true;
        }
    }
}
