/*
 * Runs the built desktop program as a separate process and judges it from outside, by exit code,
 * output, error lines and the files it leaves. DesktopProgram supplies the start information and,
 * where a window is needed and no display exists, wraps the command in xvfb-run. The class belongs
 * to the window collection, so its tests do not run beside others that open a window.
 */
namespace Ironbell.Tests.Desktop;

[Collection(DesktopWindowCollection.Name)]
public sealed class DesktopProgramTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder, which Dispose
    /// deletes with the saves and screenshots in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Opens_a_window_draws_the_shop_and_quits_by_itself_with_a_screenshot()
    {
        DesktopProgram.SkipWithoutWindow();
        // The shots folder does not exist yet, so the program has to create it before writing the
        // image.
        var shot = Path.Combine(folder, "shots", "shop.png");

        var run = DesktopProgram.Run(TimeSpan.FromSeconds(60), needsWindow: true,
            "--frames", "120", "--size", "1280x720", "--screenshot", shot, "--save-dir", Path.Combine(folder, "save"), "--seed", "1");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("frames: 120,", run.Output);
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // Counting stops at 64 colours, enough to tell a drawn scene from a blank one without
        // going through every pixel.
        Assert.True(image.DistinctColours(limit: 64) >= 16, "the screenshot is (nearly) one flat colour");
        // Without a sound card the game says so once; the sound library's own probes stay quiet.
        Assert.DoesNotContain("ALSA lib", run.Errors);
        // The count is zero on a machine with a sound card and one without, so both pass.
        Assert.True(run.Errors.Split('\n').Count(l => l.Contains("runs silent")) <= 1, run.Errors);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--size", "800")]
    [InlineData("--size", "100000x100000")]
    [InlineData("--warp", "-1")]
    [InlineData("--warp", "1e7")]
    [InlineData("--press-at", "soon:AdClose")]
    [InlineData("--crowd", "1e9")]
    [InlineData("--zoom", "0")]
    public void A_wrong_command_line_is_one_line_and_exit_code_2(params string[] args)
    {
        // No virtual screen is supplied, so a bad argument has to be rejected without relying on a
        // display.
        var run = DesktopProgram.Run(TimeSpan.FromSeconds(30), needsWindow: false, args);

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Ironbell.Desktop: ", line);
        // The single error line must name the offending option, which is the first argument in
        // every row.
        Assert.Contains(args[0], line);
    }

    [Fact]
    public void The_help_names_every_option_and_every_button_that_can_be_pressed()
    {
        var run = DesktopProgram.Run(TimeSpan.FromSeconds(30), needsWindow: false, "--help");

        Assert.Equal(0, run.ExitCode);
        // The space after --press matters: without it, --press-at alone would satisfy the check.
        foreach (var option in new[] { "--save-dir", "--size", "--frames", "--screenshot", "--seed", "--press ", "--press-at", "--warp", "--crowd", "--zoom", "--uncapped", "--verbose", "--version" })
        {
            Assert.Contains(option, run.Output);
        }
        Assert.Contains("[default: 1280x720]", run.Output);
        Assert.Contains("From 0.5 to 200.", run.Output);
        foreach (var name in new[] { "AdClose", "AdSkip", "OpenSettings", "FullScreen", "SoundToggle", "Reincarnate" })
        {
            Assert.Contains(name, run.Output);
        }
    }

    /// <summary>
    /// Null leaves DISPLAY unset; the other row names a display number at which no server is
    /// expected to answer.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":4093")]
    public void Without_a_display_it_says_so_in_one_line_and_exits_with_1_having_saved_nothing(string? display)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the display is X11's");
        var save = Path.Combine(folder, "save");
        // Asking for no window keeps StartInfo from wrapping the program in xvfb-run, which would
        // provide the very display this test needs to be absent.
        var info = DesktopProgram.StartInfo(needsWindow: false, "--frames", "5", "--save-dir", save);
        // The child inherits this process's environment, so both variables are removed or a
        // developer's own display would be used.
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment.Remove("DISPLAY");
        if (display is not null)
        {
            info.Environment["DISPLAY"] = display;
        }

        using var program = Platform.RunningProgram.Start(info, DesktopProgram.ProgramDll());
        var end = program.WaitForExit(TimeSpan.FromSeconds(30));

        Assert.Equal(1, end.ExitCode);
        var line = Assert.Single(end.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("No display found", line);
        Assert.Contains("xvfb-run", line);
        Assert.Equal("", end.Output);
        // The save folder may be missing or empty; either way no file may have been written.
        Assert.Empty(Directory.Exists(save) ? Directory.GetFiles(save) : Array.Empty<string>());
    }
}
