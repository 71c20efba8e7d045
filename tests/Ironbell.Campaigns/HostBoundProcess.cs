using System.Diagnostics;

namespace Ironbell.Campaigns;

/// <summary>
/// Starts a child process that cannot outlive the process that started it. A test host killed
/// outright (by a timeout, say) runs no clean-up of its own, and a game it had started would play
/// on for as long as it likes with no parent. So the command runs under a small bash launcher in a
/// process group of its own; the launcher reads a pipe whose other end only this process holds,
/// and when that pipe closes (this process ended, however it ended, or <see cref="End"/> closed
/// it) it kills the whole group: the game and any wrapper around it (xvfb-run with its X server,
/// strace). What is left of the group when the command ends goes with it. The command's output,
/// exit code and signals are its own, as if it had been started directly.
/// </summary>
public static class HostBoundProcess
{
    // set -m gives the background command a process group of its own (and keeps SIGINT reaching
    // it, which a shell without job control would have it ignore). The watcher's command line
    // names neither the program nor its arguments, so a search for the game's process among the
    // descendants never finds it instead. The launcher's own stderr is /dev/null from its first
    // line and only the command gets the real one (through fd 3), so the job notices of set -m,
    // which a command that ends at once can trigger while the watcher starts, never mix with what
    // the command printed.
    private const string Launcher = """
        exec 3>&2 2>/dev/null
        set -m
        "$@" </dev/null 2>&3 3>&- &
        child=$!
        bash -c 'while read -r _; do :; done; kill -KILL -- "-$1"' watcher "$child" <&0 >/dev/null 3>&- &
        watcher=$!
        exec 3>&-
        wait "$child"
        code=$?
        kill -KILL -- "-$child" "-$watcher"
        exit "$code"
        """;

    /// <summary>How long a command has to go once its pipe is closed, and its output to close once it has gone.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>What a command that ran to its end printed, and how it ended.</summary>
    public sealed record Ended(int ExitCode, string Output, string Errors);

    /// <summary>Starts the command of info, bound to this process.</summary>
    public static Process Start(ProcessStartInfo info) =>
        Process.Start(Bind(info)) ?? throw new InvalidOperationException($"{info.FileName} did not start.");

    /// <summary>Turns info (with its arguments in ArgumentList) into the same command under the launcher; its standard input becomes the pipe.</summary>
    public static ProcessStartInfo Bind(ProcessStartInfo info)
    {
        if (OperatingSystem.IsWindows())
        {
            return info;
        }
        if (info.Arguments.Length > 0)
        {
            throw new ArgumentException("Give the arguments in ArgumentList.", nameof(info));
        }
        var command = info.ArgumentList.Prepend(info.FileName).ToList();
        info.FileName = "bash";
        info.ArgumentList.Clear();
        foreach (var a in new[] { "-c", Launcher, "host-bound" }.Concat(command))
        {
            info.ArgumentList.Add(a);
        }
        info.RedirectStandardInput = true;
        return info;
    }

    /// <summary>
    /// Ends a command started through <see cref="Start"/> or <see cref="Bind"/> with its whole
    /// process group (SIGKILL), as if this process had ended, and waits for the launcher. Not
    /// Kill(entireProcessTree): it stops each process before it lists its children, and a wrapper
    /// stopped as its launcher dies is in a process group just orphaned, which the kernel sends
    /// SIGHUP; the wrapper dies before its children are listed and leaves them to init, still
    /// holding the test's pipes. Output read with BeginOutputReadLine has all been read on return.
    /// </summary>
    public static void End(Process process)
    {
        if (OperatingSystem.IsWindows())
        {
            process.Kill(entireProcessTree: true);
        }
        else
        {
            process.StandardInput.Close();
        }
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            process.WaitForExitAsync(patience.Token).GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The launcher {process.Id} or its output did not end within {Patience.TotalSeconds} s of its pipe closing.");
        }
    }

    /// <summary>Runs the command of info to its end and reads what it printed; one still running after timeout is ended and throws, with what it had printed.</summary>
    public static Ended Run(ProcessStartInfo info, TimeSpan timeout)
    {
        var command = string.Join(' ', info.ArgumentList.Prepend(info.FileName));
        using var process = Start(info);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var inTime = process.WaitForExit(timeout);
        if (!inTime)
        {
            End(process);
        }
        // Only a process that left the command's group can keep its output open once it has gone.
        if (!Task.WaitAll([output, errors], Patience))
        {
            throw new TimeoutException($"{command}: its output stayed open after it ended.");
        }
        return inTime
            ? new Ended(process.ExitCode, output.Result, errors.Result)
            : throw new TimeoutException($"{command} ran longer than {timeout.TotalSeconds} s.\n{output.Result}\n{errors.Result}");
    }
}
