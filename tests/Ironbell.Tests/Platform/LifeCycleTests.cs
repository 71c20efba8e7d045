/*
 * Starts the headless simulator and the desktop game as child processes on a temporary save
 * folder, then stops them by signal, by taking away their display or by disposing them. A test
 * first waits for a sign that the program is under way, then ends it and compares the exit code,
 * the output and the save on disk. The lock tests also take SaveFolderLock in the test process
 * itself. Tests that send signals are skipped outside Linux, and those that need a window or Xvfb
 * are skipped without one.
 */
using Ironbell.Platform;
using Ironbell.Tests.Desktop;
using Ironbell.Tests.Save;

namespace Ironbell.Tests.Platform;

/// <summary>The programs as real processes: stopped by signals, and one copy per save folder.</summary>
[Collection(DesktopWindowCollection.Name)]
public sealed class LifeCycleTests : IDisposable
{
    /// <summary>
    /// Bounds each wait for a process; a wait ends as soon as its condition holds, so a good run
    /// does not use it up.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-life-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The file appears with the first autosave, which the tests take as the sign that a headless
    /// run is under way.
    /// </summary>
    private string SaveFile => Path.Combine(folder, "savegame.json");

    private static string SimDll => SiblingProgram.Dll(Path.Combine("src", "Ironbell.Sim"), "Ironbell.Sim");

    /// <summary>
    /// Asks for 100,000 simulated seconds so that the run is still going when a test signals it,
    /// locks against it or disposes it.
    /// </summary>
    private RunningProgram LongHeadlessRun() =>
        RunningProgram.Start(SiblingProgram.StartInfo(SimDll, "--seconds", "100000", "--save-dir", folder, "--seed", "1"), SimDll);

    [Theory]
    [InlineData(RunningProgram.SIGTERM)]
    [InlineData(RunningProgram.SIGINT)]
    [InlineData(RunningProgram.SIGHUP)]
    public void A_signal_stops_a_headless_run_with_a_save_and_exit_code_0(int signal)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "signals are sent through /proc and libc");
        using var run = LongHeadlessRun();
        // A signal sent during start-up could arrive before the program is ready to handle it, and
        // its default action would end the process without a save.
        run.WaitUntil(() => File.Exists(SaveFile), Patience, "the first autosave");

        run.Signal(signal);
        var end = run.WaitForExit(Patience);

        Assert.True(end.ExitCode == 0, end.Errors);
        var report = System.Text.Json.Nodes.JsonNode.Parse(end.Output)!;
        Assert.True((bool)report["saved"]!);
        var ran = (double)report["simulated_seconds"]!;
        // The upper bound lies below the 100,000 seconds asked for, which shows that the signal
        // cut the run short.
        Assert.InRange(ran, 10, 99_999);
        // The last save is the run's end: every simulated second of it is in the saved play time.
        Assert.Equal(ran, SavedGame.Read(new FilePreferenceStore(folder)).played_time_all, tolerance: 0.01);
    }

    [Fact]
    public void SIGTERM_closes_the_window_with_a_save_and_exit_code_0()
    {
        DesktopProgram.SkipWithoutWindow();
        Assert.SkipUnless(OperatingSystem.IsLinux(), "signals are sent through /proc and libc");
        // Saves a new game before the program starts, so that there is one to load and a play time
        // to compare with afterwards.
        SavedGame.Start(new FilePreferenceStore(folder)).SaveNow();
        var before = SavedGame.Read(new FilePreferenceStore(folder)).played_time_all;
        using var game = RunningProgram.Start(
            DesktopProgram.StartInfo(needsWindow: true, "--save-dir", folder, "--seed", "1", "--verbose"), DesktopProgram.ProgramDll());
        game.WaitUntil(() => game.Output.Contains("Data is loaded"), Patience, "loading the saved game");
        // Lets some play time pass after loading; without it the closing save might not show more
        // than before.
        Thread.Sleep(500);

        game.Signal(RunningProgram.SIGTERM);
        var end = game.WaitForExit(Patience);

        Assert.True(end.ExitCode == 0, end.Output + end.Errors);
        Assert.Contains("Closing on SIGTERM.", end.Output);
        Assert.True(SavedGame.Read(new FilePreferenceStore(folder)).played_time_all > before);
    }

    [Fact]
    public void Losing_the_display_saves_the_game_says_so_in_the_log_and_exits_with_0()
    {
        Assert.SkipUnless(VirtualDisplay.Available(), "needs Xvfb, to take the display away");
        SavedGame.Start(new FilePreferenceStore(folder)).SaveNow();
        var before = SavedGame.Read(new FilePreferenceStore(folder)).played_time_all;
        using var display = VirtualDisplay.Start();
        var info = DesktopProgram.StartInfo(needsWindow: false, "--save-dir", folder, "--seed", "1", "--verbose");
        // Points the game at the display this test owns, so that killing it takes nothing from
        // other tests.
        info.Environment["DISPLAY"] = display.Name;
        using var game = RunningProgram.Start(info, DesktopProgram.ProgramDll());
        game.WaitUntil(() => game.Output.Contains("Data is loaded"), Patience, "loading the saved game");
        Thread.Sleep(500);

        display.Kill();
        // No signal is sent here: the program has to notice the lost display and end by itself.
        var end = game.WaitForExit(Patience);

        Assert.True(end.ExitCode == 0, end.Output + end.Errors);
        Assert.Contains("The display went away; the game is saved.", end.Errors);
        Assert.Contains("The display went away; the game is saved.", File.ReadAllText(Path.Combine(folder, LogFile.FileName)));
        Assert.True(SavedGame.Read(new FilePreferenceStore(folder)).played_time_all > before);
    }

    [Fact]
    public void A_second_copy_on_a_save_folder_in_use_says_so_and_leaves_the_first_one_s_game_alone()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "signals are sent through /proc and libc");
        using var first = LongHeadlessRun();
        first.WaitUntil(() => File.Exists(SaveFile), Patience, "the first autosave");

        // The first run still holds the folder, so this one must end with code 3, print its reason
        // to the error stream and write nothing to standard output.
        var second = RunningProgram.Start(SiblingProgram.StartInfo(SimDll, "--seconds", "5", "--save-dir", folder, "--seed", "2"), SimDll)
            .WaitForExit(Patience);

        Assert.Equal(3, second.ExitCode);
        Assert.Equal($"Ironbell.Sim: {SaveFolderLock.AlreadyRunning(folder)}", second.Errors.Trim());
        Assert.Equal("", second.Output);
        first.Signal(RunningProgram.SIGTERM);
        var end = first.WaitForExit(Patience);
        Assert.Equal(0, end.ExitCode);
        var ran = (double)System.Text.Json.Nodes.JsonNode.Parse(end.Output)!["simulated_seconds"]!;
        // Had the second copy written its own save, or kept the first from saving, the saved play
        // time would not match the first run's own count.
        Assert.Equal(ran, SavedGame.Read(new FilePreferenceStore(folder)).played_time_all, tolerance: 0.01);
    }

    [Fact]
    public void While_the_folder_is_locked_neither_program_writes_a_byte_into_it()
    {
        DesktopProgram.SkipWithoutWindow();
        SavedGame.Start(new FilePreferenceStore(folder)).SaveNow();
        // The test holds the lock until the method ends, so both programs are refused and both
        // snapshots are taken under the same conditions.
        using var held = SaveFolderLock.TryTake(folder);
        Assert.NotNull(held);
        var before = Snapshot();

        var headless = RunningProgram.Start(SiblingProgram.StartInfo(SimDll, "--seconds", "30", "--save-dir", folder), SimDll).WaitForExit(Patience);
        var desktop = DesktopProgram.Run(Patience, needsWindow: true, "--frames", "30", "--save-dir", folder);

        Assert.Equal(3, headless.ExitCode);
        Assert.Equal(3, desktop.ExitCode);
        Assert.Contains("already running on the save folder", desktop.Errors);
        // The snapshot lists each file's name, size, write time and hash, so even a new log file
        // would make the two differ.
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void The_lock_goes_with_the_process_that_held_it_even_when_it_is_killed()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "signals are sent through /proc and libc");
        using (var killed = LongHeadlessRun())
        {
            killed.WaitUntil(() => File.Exists(SaveFile), Patience, "the first autosave");
            // Shows that the running program really holds the lock; otherwise taking it below
            // would prove nothing. Leaving this block disposes the program, which must come before
            // the next try.
            Assert.Null(SaveFolderLock.TryTake(folder));
        }

        using var next = SaveFolderLock.TryTake(folder);
        Assert.NotNull(next);
    }

    // The lock file cannot be read while it is held; its size and time stand for it.
    private string Snapshot() => string.Join("\n", Directory.EnumerateFiles(folder).Order().Select(f =>
        $"{Path.GetFileName(f)} {new FileInfo(f).Length} {File.GetLastWriteTimeUtc(f):O} "
        + (Path.GetFileName(f) == SaveFolderLock.FileName ? "" : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f))))));
}
