/*
 * Writes window preferences into a temporary save folder, runs the game as a process of its own on
 * that folder for 60 frames, then judges it from outside: by the size of the screenshot and by the
 * preferences found afterwards. The preferences must be stored before the run, because the game
 * gets them only through the save folder.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Desktop;

/// <summary>The window opens as the player left it: its size and place, or full screen, from the preferences of the save folder.</summary>
[Collection(DesktopWindowCollection.Name)]
public sealed class WindowKeptTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_start_opens_the_window_where_and_as_large_as_it_was_left_or_full_screen(bool fullScreen)
    {
        DesktopProgram.SkipWithoutWindow();
        // The full-screen case compares with the size of the test's own screen, so a display named
        // by the environment, with a size of its own, would spoil the comparison.
        Assert.SkipUnless(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux(),
            "the sizes are those of the virtual screen the test makes");
        var save = Path.Combine(folder, "save");
        var left = new PlayerSettings { windowWidth = 1000, windowHeight = 600, windowX = 60, windowY = 40, fullScreen = fullScreen };
        new FilePreferenceStore(save).SetString(PlayerSettingsManager.Key, JsonRecords.Serialize(left));
        var shot = Path.Combine(folder, "shop.png");

        var run = DesktopProgram.Run(TimeSpan.FromSeconds(60), needsWindow: true,
            "--frames", "60", "--screenshot", shot, "--save-dir", save, "--seed", "1");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var image = PngImage.Read(shot);
        // A new store reads the folder again after the run.
        var kept = JsonRecords.Deserialize<PlayerSettings>(new FilePreferenceStore(save).GetString(PlayerSettingsManager.Key)!);
        if (fullScreen)
        {
            Assert.Equal((DesktopProgram.ScreenWidth, DesktopProgram.ScreenHeight), (image.Width, image.Height));
            Assert.True(kept.fullScreen);
        }
        else
        {
            Assert.Equal((1000, 600), (image.Width, image.Height));
            Assert.Equal((60, 40, false), (kept.windowX, kept.windowY, kept.fullScreen));
        }
        // Holds in both cases: a run in full screen must not replace the windowed 1000 by 600 with
        // the size of the screen.
        Assert.Equal((1000, 600), (kept.windowWidth, kept.windowHeight));
    }
}
