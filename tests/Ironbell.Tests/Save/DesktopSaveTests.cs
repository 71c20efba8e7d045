/*
 * Runs the desktop program twice on one temporary save folder. The first run must write
 * savegame.json as it closes, and the second must log that it loaded it, so the two runs depend on
 * their order.
 */
using Ironbell.Platform;
using Ironbell.Tests.Desktop;

namespace Ironbell.Tests.Save;

[Collection(DesktopWindowCollection.Name)]
public sealed class DesktopSaveTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-desktop-save-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_window_saves_as_it_closes_and_the_next_start_plays_on_from_there()
    {
        DesktopProgram.SkipWithoutWindow();

        // Half a second of play: far from the first autosave, ten seconds in.
        var first = DesktopProgram.Run(TimeSpan.FromSeconds(60), needsWindow: true, "--frames", "30", "--save-dir", folder, "--seed", "1");

        Assert.True(first.ExitCode == 0, first.Output + first.Errors);
        var saved = JsonRecords.Deserialize<Save_Data>(File.ReadAllText(Path.Combine(folder, "savegame.json")));
        Assert.Equal(1, saved.save_Items![0].level);
        // Thirty frames are about 0.5 s of play; the upper bound of 5 s stays below the first
        // autosave at ten, so the save cannot be one of those.
        Assert.InRange(saved.played_time_all, 0.1, 5);
        var second = DesktopProgram.Run(TimeSpan.FromSeconds(60), needsWindow: true, "--frames", "5", "--save-dir", folder, "--seed", "1");
        Assert.True(second.ExitCode == 0, second.Output + second.Errors);
        Assert.Contains(File.ReadLines(Path.Combine(folder, "ironbell.log")), l => l.EndsWith(" INFO  Data is loaded", StringComparison.Ordinal));
    }
}
