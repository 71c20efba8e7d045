using System.Runtime.InteropServices;

namespace Ironbell.Campaigns;

/// <summary>
/// Ends this process once the process that started it is gone. The tests run in a process of
/// their own that the test host starts; a host killed outright (by a timeout, say) takes nothing
/// with it, and the tests would play on with no one to report to, games and X servers included.
/// Ending here is enough for those: what a test starts goes through <see cref="HostBoundProcess"/>,
/// which ends with the process that started it.
/// </summary>
public static class OrphanGuard
{
    /// <summary>The exit code of a process that found its starter gone (that of SIGHUP, the nearest signal).</summary>
    public const int ExitCode = 128 + 1;

    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan Farewell = TimeSpan.FromSeconds(1);

    /// <summary>Watches the parent process from a background thread; once it is another, says so and exits.</summary>
    public static void Start()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var parent = getppid();
        var watcher = new Thread(() => Watch(parent)) { IsBackground = true, Name = "Orphan guard" };
        watcher.Start();
    }

    private static void Watch(int parent)
    {
        while (getppid() == parent)
        {
            Thread.Sleep(Every);
        }
        // The message has a moment on a thread of its own, and the exit waits for nothing: a
        // process whose starter is gone may be stuck writing to a pipe that no one reads any more,
        // holding the console's lock that every console writer takes, and Environment.Exit would
        // wait for its exit handlers too.
        var farewell = new Thread(SayEnding) { IsBackground = true, Name = "Orphan guard farewell" };
        farewell.Start();
        farewell.Join(Farewell);
        _exit(ExitCode);
    }

    private static void SayEnding() =>
        Console.Error.WriteLine($"{AppDomain.CurrentDomain.FriendlyName}: the process that started this one is gone; ending.");

    [DllImport("libc")]
    private static extern int getppid();

    [DllImport("libc")]
    private static extern void _exit(int status);
}
