namespace Ironbell.Tests.Desktop;

public sealed class DesktopProgramTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Opens_a_window_draws_the_shop_and_quits_by_itself_with_a_screenshot()
    {
        DesktopProgram.SkipWithoutWindow();
        var shot = Path.Combine(folder, "shots", "shop.png");

        var run = DesktopProgram.Run(TimeSpan.FromSeconds(60), needsWindow: true,
            "--frames", "120", "--size", "1280x720", "--screenshot", shot, "--save-dir", Path.Combine(folder, "save"), "--seed", "1");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("frames: 120,", run.Output);
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours(limit: 64) >= 16, "the screenshot is (nearly) one flat colour");
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--size", "800")]
    [InlineData("--warp", "-1")]
    public void A_wrong_command_line_prints_the_usage_and_exits_with_2(params string[] args)
    {
        var run = DesktopProgram.Run(TimeSpan.FromSeconds(30), needsWindow: false, args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("usage: Ironbell.Desktop", run.Errors);
    }
}
