using System.Globalization;
using System.Text.RegularExpressions;
using Ironbell.Platform;
using Ironbell.Tests.Platform;
using Ironbell.Tests.Save;

namespace Ironbell.Tests.Desktop;

[Collection(DesktopWindowCollection.Name)]
public sealed partial class BackgroundTests : IDisposable
{
    private const double MinimisedSeconds = 15;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-background-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Minimised_the_shop_trades_on_in_real_time_and_autosaves_but_draws_nothing()
    {
        DesktopProgram.SkipWithoutWindow();
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the window is minimised through X11");
        using var game = RunningProgram.Start(
            DesktopProgram.StartInfo(needsWindow: true, "--save-dir", folder, "--seed", "1", "--verbose"), DesktopProgram.ProgramDll());
        int savesWhileMinimised;
        // The connection closes before the game ends: Xlib ends a process whose display goes away.
        using (var windowManager = new WindowManagerStandIn(WaitForGame(game)))
        {
            // On a software renderer the game opens a hidden window first and closes it again; the
            // renderer's line comes once the window it plays in is open.
            game.WaitUntil(() => game.Output.Contains("Graphics: "), Patience, "the window it plays in");
            nuint window = 0;
            game.WaitUntil(() => (window = windowManager.FindWindow("Ironbell Outfitters")) != 0, Patience, "the window");
            Thread.Sleep(1000);

            windowManager.Minimise(window);
            var savesBefore = Saves(game.Output);
            Thread.Sleep(TimeSpan.FromSeconds(MinimisedSeconds));
            // A busy machine may leave the game behind the wall clock: give the autosave that is
            // due a while longer rather than count only what a fixed span saw.
            game.WaitUntil(() => Saves(game.Output) > savesBefore, Patience, "an autosave while minimised");
            savesWhileMinimised = Saves(game.Output) - savesBefore;
            windowManager.Restore(window);
        }
        Thread.Sleep(1000);
        game.Signal(RunningProgram.SIGTERM);
        var end = game.WaitForExit(Patience);

        Assert.True(end.ExitCode == 0, end.Output + end.Errors);
        Assert.True(savesWhileMinimised >= 1, $"{savesWhileMinimised} autosaves while minimised");
        var played = SavedGame.Read(new FilePreferenceStore(folder)).played_time_all;
        // A frozen game would have played about the two seconds it was shown; a busy machine may
        // leave it somewhat behind the wall clock, never by most of the time minimised.
        Assert.True(played >= MinimisedSeconds * 0.75, $"{played} s of game time");
        var frames = long.Parse(FramesDrawn().Match(end.Output).Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.True(frames < (played - MinimisedSeconds + 1) * 61, $"{frames} frames drawn in {played} s");
    }

    // The game, once xvfb-run has started it with the display it made.
    private static int WaitForGame(RunningProgram game)
    {
        var pid = 0;
        game.WaitUntil(() => HasDisplay(pid = game.GameProcessId()), Patience, "the game's process");
        return pid;
    }

    private static bool HasDisplay(int pid)
    {
        try
        {
            return File.ReadAllText($"/proc/{pid}/environ").Split('\0').Any(e => e.StartsWith("DISPLAY=", StringComparison.Ordinal));
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static int Saves(string output) => output.Split('\n').Count(l => l.Trim() == "Data is saved");

    [GeneratedRegex(@"frames: (\d+),")]
    private static partial Regex FramesDrawn();
}
