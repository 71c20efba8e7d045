using System.Globalization;
using Ironbell.Platform;

namespace Ironbell.Tests.Save;

/// <summary>
/// A game that saves without a pause is killed outright, again and again, at random moments of
/// its writes: every time, what is left on disk is one whole state it wrote, and it loads.
/// Four save folders are worked at once; each kill is checked before that folder's next game.
/// </summary>
public sealed class CrashSafetyTests : IDisposable
{
    private const int Folders = 4;
    private const int KillsPerFolder = 14;
    private readonly string root = Directory.CreateTempSubdirectory("ironbell-crash-").FullName;
    private readonly object oneSceneAtATime = new();

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_game_killed_at_any_moment_of_its_saves_leaves_a_state_it_wrote_in_full()
    {
        var child = SiblingProgram.Dll(Path.Combine("tests", "Ironbell.SaveChild"), "Ironbell.SaveChild");
        Parallel.For(0, Folders, new ParallelOptions { MaxDegreeOfParallelism = Folders }, f =>
        {
            var random = new Random(f + 1);
            var folder = Path.Combine(root, "save" + f);
            for (var k = 0; k < KillsPerFolder; k++)
            {
                var first = (f * KillsPerFolder + k + 1) * 1_000_000L;
                var lastSaved = KillWhileSaving(child, folder, first, random.Next(5, 61));
                lock (oneSceneAtATime)
                {
                    AssertWhole(folder, first, lastSaved);
                }
            }
        });
    }

    // The number of the last save the child reported done before it was killed.
    private static long KillWhileSaving(string child, string folder, long first, int afterMs)
    {
        using var process = HostBoundProcess.Start(SiblingProgram.StartInfo(child, folder, first.ToString(CultureInfo.InvariantCulture)));
        var last = -1L;
        var saving = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (long.TryParse(e.Data, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            {
                Interlocked.Exchange(ref last, n);
                saving.Set();
            }
        };
        process.BeginOutputReadLine();
        var started = saving.Wait(TimeSpan.FromSeconds(60));
        if (started)
        {
            Thread.Sleep(afterMs);
        }
        HostBoundProcess.End(process);
        Assert.True(started, "The game never finished a save: " + process.StandardError.ReadToEnd());
        return Interlocked.Read(ref last);
    }

    private static void AssertWhole(string folder, long first, long lastSaved)
    {
        var text = File.ReadAllText(Path.Combine(folder, "savegame.json"));
        var record = JsonRecords.Deserialize<Save_Data>(text);
        var n = (long)record.played_session_count;
        Assert.True(n >= first && (n == lastSaved || n == lastSaved + 1), $"state {n} on disk, {lastSaved} reported saved");
        Assert.Equal(new double[] { n, n, n }, new[] { Math.Round(record.Player_money.GetDouble()), record.Interestia_ads_showed_all, Math.Round(record.save_Items![^1].income.GetDouble()) });

        var shop = SavedGame.Start(new FilePreferenceStore(folder));
        Assert.True(shop.SaveManager.IsLoaded);
        Assert.Equal(0, shop.Errors());
        // The start counts itself a session of the game.
        Assert.Equal((double)n + 1, shop.Data.played_session_count);
        Assert.Empty(Directory.GetFiles(folder, "*unreadable*"));
    }
}
