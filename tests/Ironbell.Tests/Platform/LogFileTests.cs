/*
 * Checks the text LogFile writes for a GameLog and how it rotates its files in a temporary folder.
 * A test makes a log, attaches a LogFile to it, logs some lines and disposes the LogFile before it
 * reads the folder. The current session is in ironbell.log, and a higher number in a file name
 * means an older file.
 */
using System.Text.RegularExpressions;
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_line_is_written_with_its_time_and_level_the_earlier_ones_first()
    {
        var log = new GameLog();
        // Logged before Attach, yet expected in the file, so Attach must also write the lines the
        // log already holds.
        log.Log("built");
        using (var file = new LogFile(folder))
        {
            file.Attach(log);
            log.LogDebug("Data is saved");
            log.LogWarning("No audio device; the game runs silent.");
            log.LogError("The game could not be saved: disk full");
        }

        var lines = File.ReadAllLines(Path.Combine(folder, LogFile.FileName));

        // The time stamp takes 31 characters: 10 for the date, 12 for the time, 6 for the offset
        // and 3 spaces. The level after it is padded to five.
        Assert.Equal(new[] { "INFO  built", "DEBUG Data is saved", "WARN  No audio device; the game runs silent.", "ERROR The game could not be saved: disk full" },
            lines.Select(l => l[31..]));
        Assert.All(lines, l => Assert.Matches(new Regex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} [+-]\d\d:\d\d "), l));
    }

    [Fact]
    public void Each_start_begins_a_new_file_and_keeps_the_last_four_sessions()
    {
        // The LogFile is disposed at the end of each pass, before the next one opens. After seven
        // sessions, 7 is current, 6 to 3 are numbered 1 to 4, and sessions 1 and 2 are gone.
        for (var session = 1; session <= 7; session++)
        {
            var log = new GameLog();
            using var file = new LogFile(folder);
            file.Attach(log);
            log.Log($"session {session}");
        }

        Assert.Equal(new[] { "ironbell.1.log", "ironbell.2.log", "ironbell.3.log", "ironbell.4.log", "ironbell.log" },
            Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.EndsWith("session 7", File.ReadAllText(Path.Combine(folder, "ironbell.log")).Trim());
        Assert.EndsWith("session 6", File.ReadAllText(Path.Combine(folder, "ironbell.1.log")).Trim());
        Assert.EndsWith("session 3", File.ReadAllText(Path.Combine(folder, "ironbell.4.log")).Trim());
    }

    [Fact]
    public void A_file_grown_past_its_limit_rotates_within_the_session()
    {
        var log = new GameLog();
        using (var file = new LogFile(folder))
        {
            file.Attach(log);
            var line = new string('x', 1000);
            // The prefix and line end add to the 1000 characters, so this many lines surely pass
            // MaxBytes, by little enough to leave the new file short.
            for (var i = 0; i < LogFile.MaxBytes / 1000 + 10; i++)
            {
                log.LogDebug(line);
            }
        }

        Assert.True(File.Exists(Path.Combine(folder, "ironbell.1.log")));
        // The full file has reached the limit and may pass it by less than two lines.
        Assert.InRange(new FileInfo(Path.Combine(folder, "ironbell.1.log")).Length, LogFile.MaxBytes, LogFile.MaxBytes + 2000);
        Assert.InRange(new FileInfo(Path.Combine(folder, "ironbell.log")).Length, 1, LogFile.MaxBytes / 10);
    }

    [Fact]
    public void A_log_that_cannot_be_written_never_stops_the_game()
    {
        // A plain file stands where the folder should be, so no log file can be made inside it.
        var file = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(file, "");
        var log = new GameLog();

        using var logFile = new LogFile(file);
        logFile.Attach(log);
        log.LogError("still logged");

        Assert.True(log.Contains("still logged"));
    }
}
