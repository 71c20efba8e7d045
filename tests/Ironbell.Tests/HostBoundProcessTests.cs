using System.Diagnostics;
using System.Globalization;
using System.IO.Pipes;
using System.Runtime.InteropServices;

namespace Ironbell.Tests;

/// <summary>
/// The programs the tests start end with the test host: when the pipe from the host closes, as
/// it does when the host is killed, the command and everything it started are gone.
/// </summary>
public sealed class HostBoundProcessTests
{
    [Fact]
    public void A_command_and_what_it_started_end_when_the_pipe_from_the_host_closes()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "reads processes from /proc");
        using var process = HostBoundProcess.Start(Command("bash", "-c", "sleep 600 & echo $!; wait"));
        var grandchild = int.Parse(process.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);
        Assert.True(Running(grandchild));

        process.StandardInput.Close();

        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "the launcher did not end");
        Assert.Equal(128 + 9, process.ExitCode);
        var clock = Stopwatch.StartNew();
        while (Running(grandchild) && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(20);
        }
        Assert.False(Running(grandchild), "the command's own child outlived the host's pipe");
    }

    [Fact]
    public async Task The_command_prints_and_ends_as_if_started_directly()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "runs a shell command");
        var cancel = TestContext.Current.CancellationToken;
        using var process = HostBoundProcess.Start(Command("sh", "-c", "echo out; echo err >&2; exit 7"));
        var output = process.StandardOutput.ReadToEndAsync(cancel);
        var errors = process.StandardError.ReadToEndAsync(cancel);

        await process.WaitForExitAsync(cancel);

        Assert.Equal((7, "out\n", "err\n"), (process.ExitCode, await output, await errors));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_test_program_ends_once_the_process_that_started_it_is_killed(bool outputFull)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "reads processes from /proc");
        var folder = Directory.CreateTempSubdirectory("ironbell-orphan-").FullName;
        var pids = new Dictionary<string, int>();
        try
        {
            // The starter stands for a test host: it starts the program, then is killed outright.
            // The program gets a session of its own, so that only its own guard can end it.
            var program = SiblingProgram.StartInfo(SiblingProgram.Dll(Path.Combine("tests", "Ironbell.SaveChild"), "Ironbell.SaveChild"), folder, "1");
            var starter = Command("bash", ["-c", "echo starter $$; setsid \"$@\" & echo program $!; wait", "starter", program.FileName, .. program.ArgumentList]);
            using var process = HostBoundProcess.Start(starter);
            if (outputFull)
            {
                // A pipe of one page fills soon, even where a busy machine saves slowly.
                Assert.True(fcntl(Descriptor(process.StandardOutput.BaseStream), F_SETPIPE_SZ, 4096) > 0, "the pipe keeps its size");
            }
            // The program's first save shows it has started, and its guard with it.
            for (var line = process.StandardOutput.ReadLine(); line is not null && !long.TryParse(line, out _); line = process.StandardOutput.ReadLine())
            {
                var words = line.Split(' ');
                pids[words[0]] = int.Parse(words[1], CultureInfo.InvariantCulture);
            }
            Assert.True(Running(pids["program"]));
            if (outputFull)
            {
                // No one reads what it prints any more: it soon blocks writing, holding the console.
                WaitUntilFull(Descriptor(process.StandardOutput.BaseStream));
            }

            using (var host = Process.GetProcessById(pids["starter"]))
            {
                host.Kill();
            }

            var clock = Stopwatch.StartNew();
            while (Running(pids["program"]) && clock.Elapsed < TimeSpan.FromSeconds(30))
            {
                Thread.Sleep(20);
            }
            Assert.False(Running(pids["program"]), "the program outlived the process that started it");
        }
        finally
        {
            if (pids.TryGetValue("program", out var left) && Running(left))
            {
                using var leftover = Process.GetProcessById(left);
                leftover.Kill();
                leftover.WaitForExit();
            }
            Directory.Delete(folder, recursive: true);
        }
    }

    private static ProcessStartInfo Command(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        return info;
    }

    // Until the pipe holds more than half it can and takes no more for a second. (Small writes
    // leave part of each of its pages unused: full, it holds less than its size.)
    private static void WaitUntilFull(int fd)
    {
        var half = fcntl(fd, F_GETPIPE_SZ, 0) / 2;
        var clock = Stopwatch.StartNew();
        for (var (before, now) = (-1, Waiting(fd)); now <= half || now != before; (before, now) = (now, Waiting(fd)))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"the pipe holds {now} bytes and takes more");
            Thread.Sleep(1000);
        }
    }

    private static int Descriptor(Stream pipe) => (int)((PipeStream)pipe).SafePipeHandle.DangerousGetHandle();

    private static int Waiting(int fd)
    {
        Assert.Equal(0, ioctl(fd, FIONREAD, out var bytes));
        return bytes;
    }

    private const int F_SETPIPE_SZ = 1031;
    private const int F_GETPIPE_SZ = 1032;
    private const nuint FIONREAD = 0x541B;

    [DllImport("libc")]
    private static extern int fcntl(int fd, int command, int argument);

    [DllImport("libc")]
    private static extern int ioctl(int fd, nuint request, out int value);

    // A killed process whose parent has not reaped it yet is a zombie: no longer running.
    private static bool Running(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            return stat[(stat.LastIndexOf(')') + 2)] != 'Z';
        }
        catch (IOException)
        {
            return false;
        }
    }
}
