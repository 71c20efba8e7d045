using System.Diagnostics;

namespace Ironbell.Tests.Desktop;

/// <summary>
/// An X server of the test's own (Xvfb), on a free display it picks itself, so the test can take
/// it away from under a running game.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The display's name, for DISPLAY (":N").</summary>
    public string Name { get; }

    public static bool Available() =>
        OperatingSystem.IsLinux() && (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, "Xvfb")));

    /// <summary>Starts the server; it writes the number of the display it took on its standard output.</summary>
    public static VirtualDisplay Start()
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            info.ArgumentList.Add(a);
        }
        var server = HostBoundProcess.Start(info);
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        Assert.True(int.TryParse(number, out _), $"Xvfb gave no display number: '{number}'");
        return new VirtualDisplay(server, ":" + number);
    }

    /// <summary>Ends the server at once, as a crashed or disconnected X server goes.</summary>
    public void Kill() => HostBoundProcess.End(server);

    public void Dispose()
    {
        Kill();
        server.Dispose();
    }
}
