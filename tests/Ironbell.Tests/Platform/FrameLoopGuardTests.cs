/*
 * Runs FrameLoopGuard.Run with a loop delegate and a save delegate, then checks the exit code it
 * returns, the save and the crash report on disk. One test drives a real shop through a preference
 * store; the others use small lambdas, and the last calls CrashReport.Write directly. The store,
 * the guard and the Report property share one temporary folder, which xUnit makes afresh for each
 * test through a new class instance and Dispose deletes.
 */
using Ironbell.Platform;
using Ironbell.Tests.Save;

namespace Ironbell.Tests.Platform;

public sealed class FrameLoopGuardTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-guard-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Report => File.ReadAllText(Path.Combine(folder, CrashReport.FileName));

    [Fact]
    public void An_error_out_of_the_frame_loop_is_reported_with_its_stack_and_the_game_is_saved_as_it_stood()
    {
        var store = new FilePreferenceStore(folder);
        var shop = SavedGame.Start(store);
        shop.Player.AddMoney(1234);

        var code = FrameLoopGuard.Run(
            () =>
            {
                // One frame runs before the error, so the save is compared with shop.Data as it
                // stands at the end, not with exactly 1234.
                shop.Run(1, Game.Frame);
                return FailDeepInTheFrame();
            },
            shop.SaveNow,
            folder,
            shop.Scene.Log);

        Assert.Equal(FrameLoopGuard.CrashExitCode, code);
        Assert.Equal(shop.Data.PlayerMoney, SavedGame.Read(store).Player_money);
        Assert.True(SavedGame.Read(store).Player_money >= 1234);
        Assert.Contains("InvalidOperationException: the shelf gave way", Report);
        Assert.Contains(nameof(FailDeepInTheFrame), Report);
        Assert.Contains("Last lines of the game's log:", Report);
    }

    [Fact]
    public void A_loop_that_ends_well_gives_its_own_exit_code_and_saves_once_with_no_report()
    {
        var saves = 0;

        // The save lambda counts its calls and returns true, since ++saves is 1 on the first; a
        // false would change the exit code.
        var code = FrameLoopGuard.Run(() => 2, () => ++saves > 0, folder, new GameLog());

        Assert.Equal(2, code);
        Assert.Equal(1, saves);
        Assert.False(File.Exists(Path.Combine(folder, CrashReport.FileName)));
    }

    [Fact]
    public void A_last_save_that_was_not_written_makes_a_good_run_end_with_1()
    {
        // A save that returns false changes exit code 0 to 1 but leaves no report; only an
        // exception gives CrashExitCode.
        Assert.Equal(1, FrameLoopGuard.Run(() => 0, () => false, folder, new GameLog()));
        Assert.False(File.Exists(Path.Combine(folder, CrashReport.FileName)));
    }

    [Fact]
    public void A_save_that_fails_at_the_end_is_reported_and_the_exit_code_says_so()
    {
        var code = FrameLoopGuard.Run(() => 0, () => throw new IOException("the disk is full"), folder, new GameLog());

        Assert.Equal(FrameLoopGuard.CrashExitCode, code);
        Assert.Contains("IOException: the disk is full", Report);
    }

    [Fact]
    public void Reports_add_up_until_the_file_is_past_its_bound_then_it_starts_over()
    {
        var path = Path.Combine(folder, CrashReport.FileName);
        var when = new DateTimeOffset(2030, 1, 2, 3, 4, 5, TimeSpan.Zero);
        CrashReport.Write(folder, new InvalidOperationException("first"), null, when);
        CrashReport.Write(folder, new InvalidOperationException("second"), null, when);
        Assert.Contains("first", Report);
        Assert.Contains("second", Report);
        Assert.Contains("=== 2030-01-02T03:04:05Z", Report);

        // Adds 1,048,576 one-byte characters to push the file past its bound, so the next Write
        // drops "first".
        File.AppendAllText(path, new string('x', 1 << 20));
        CrashReport.Write(folder, new InvalidOperationException("third"), null, when);

        Assert.DoesNotContain("first", Report);
        Assert.Contains("third", Report);
    }

    /// <summary>
    /// Being a named method puts its name in the stack trace that the report must contain.
    /// </summary>
    private static int FailDeepInTheFrame() => throw new InvalidOperationException("the shelf gave way");
}
