using System.Diagnostics;

namespace Ironbell.Tests.Desktop;

/// <summary>Runs the built desktop program as a player's machine would, under a virtual screen where there is no real one.</summary>
internal static class DesktopProgram
{
    /// <summary>The size of the virtual screen the program runs on where there is no display.</summary>
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;

    private static readonly string VirtualScreen = FormattableString.Invariant($"-screen 0 {ScreenWidth}x{ScreenHeight}x24");

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Skips the calling test where a window cannot be opened.</summary>
    public static void SkipWithoutWindow() =>
        Assert.SkipWhen(OperatingSystem.IsLinux() && !HasDisplay() && OnPath("xvfb-run") is null,
            "no display (DISPLAY or WAYLAND_DISPLAY) and no xvfb-run to make one");

    /// <summary>Starts the program with args; with a window it runs under xvfb-run when there is no display.</summary>
    public static Result Run(TimeSpan timeout, bool needsWindow, params string[] args)
    {
        var end = HostBoundProcess.Run(StartInfo(needsWindow, args), timeout);
        return new Result(end.ExitCode, end.Output, end.Errors);
    }

    /// <summary>How to start the program with args; with a window, under xvfb-run when there is no display.</summary>
    public static ProcessStartInfo StartInfo(bool needsWindow, params string[] args)
    {
        var dotnet = DotnetHost();
        return needsWindow && OperatingSystem.IsLinux() && !HasDisplay()
            ? Start("xvfb-run", new[] { "-a", "-n", FirstScreenToTry(), "-s", VirtualScreen, dotnet, ProgramDll() }.Concat(args))
            : Start(dotnet, new[] { ProgramDll() }.Concat(args));
    }

    // xvfb-run -a takes the first free screen number from where it starts looking; two starting at
    // the same number at once (other test runs on the machine) can both choose it and one fails.
    private static string FirstScreenToTry() => Random.Shared.Next(100, 10000).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static ProcessStartInfo Start(string program, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        return info;
    }

    /// <summary>The desktop program built beside these tests: same configuration and framework, under src/.</summary>
    public static string ProgramDll()
    {
        var frameworkDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = frameworkDir.Parent!.Name;
        var dll = Path.Combine(Repository.Root, "src", "Ironbell.Desktop", "bin", configuration, frameworkDir.Name, "Ironbell.Desktop.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException("The desktop program is not built.", dll);
    }

    /// <summary>The dotnet host running these tests, else the one on the path.</summary>
    private static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static string? OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);
}
