/*
 * Checks how LocalAnalytics writes events to a file of one JSON object per line, and what it does
 * when the folder or file gets in its way. Each test has its own temporary root, which Dispose
 * removes, and most log events and read the file back through ReadLines. The dependency check is
 * tested apart from logging, because events must be accepted whatever status it gives. The last
 * tests put an oversized file, a symbolic link or a pipe in the path of the writer.
 */
using System.Globalization;
using System.Text.Json;
using Ironbell.Platform;

namespace Ironbell.Tests.Services;

public sealed class LocalAnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the random name keeps tests from meeting in one
    /// folder. Only the path is made here; the folder itself is left to the code under test.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "ironbell-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that logs without a folder never creates the root, and deleting a missing
        // directory would throw.
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Parsing each line by itself makes a torn or merged line fail the test here.
    /// </summary>
    private static List<JsonElement> ReadLines(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToList();

    /// <summary>
    /// Keeps the raw JSON of the value, so quotes and escapes show: the number 3.0 gives
    /// count:double:3, while a string keeps its quotation marks.
    /// </summary>
    private static string Describe(JsonElement parameter) =>
        $"{parameter.GetProperty("name").GetString()}:{parameter.GetProperty("type").GetString()}:{parameter.GetProperty("value").GetRawText()}";

    [Fact]
    public void Each_event_is_one_json_line_with_its_time_name_and_typed_parameters_in_a_folder_made_as_needed()
    {
        var folder = Path.Combine(root, "not", "yet");
        var analytics = new LocalAnalytics(folder);
        analytics.LogEvent("Reincarnate", new AnalyticsParameter("count", 3.0));
        analytics.LogEvent("Max_Item_Buy", new AnalyticsParameter("Item_id", 7L), new AnalyticsParameter("Item_name", "Rune \"Blade\" — Ünd"));
        analytics.LogEvent(analytics.LoginEventName);
        // JSON has no number for infinity, so the value is expected as the string "Infinity" while
        // its type stays double.
        analytics.LogEvent("Odd", new AnalyticsParameter("ratio", double.PositiveInfinity));

        var lines = ReadLines(Path.Combine(folder, LocalAnalytics.FileName));
        Assert.Equal(new[] { "Reincarnate", "Max_Item_Buy", "login", "Odd" }, lines.Select(l => l.GetProperty("name").GetString()));
        Assert.All(lines, l =>
        {
            // RoundtripKind keeps the UTC mark of the text; without it Parse would convert the
            // time to local and the check on Kind would fail.
            var time = DateTime.Parse(l.GetProperty("time").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            Assert.Equal(DateTimeKind.Utc, time.Kind);
        });
        Assert.Equal(new[] { "count:double:3" }, lines[0].GetProperty("parameters").EnumerateArray().Select(Describe));
        Assert.Equal(
            new[] { "Item_id:long:7", "Item_name:string:\"Rune \\\"Blade\\\" — Ünd\"" },
            lines[1].GetProperty("parameters").EnumerateArray().Select(Describe));
        Assert.Empty(lines[2].GetProperty("parameters").EnumerateArray());
        Assert.Equal(new[] { "ratio:double:\"Infinity\"" }, lines[3].GetProperty("parameters").EnumerateArray().Select(Describe));
    }

    [Fact]
    public void Events_logged_from_several_threads_at_once_stay_whole_lines()
    {
        var analytics = new LocalAnalytics(root);
        const int threads = 8;
        const int perThread = 200;
        // Long lines make it likelier that unguarded writes from several threads would cut into
        // each other.
        var filler = new string('x', 300);
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            for (var i = 0; i < perThread; i++)
            {
                analytics.LogEvent($"e{t}-{i}", new AnalyticsParameter("filler", filler), new AnalyticsParameter("i", (long)i));
            }
        });

        // Each name joins thread and index, so 8 × 200 gives 1600 different names, and a lost
        // event leaves the set short.
        var names = ReadLines(analytics.FilePath!).Select(l => l.GetProperty("name").GetString()).ToHashSet();
        Assert.Equal(threads * perThread, names.Count);
        Assert.Equal(threads * perThread, analytics.Count);
    }

    [Theory]
    [InlineData(null, AnalyticsStatus.Available)]
    [InlineData(AnalyticsStatus.Disabled, AnalyticsStatus.Disabled)]
    [InlineData(AnalyticsStatus.Unwritable, AnalyticsStatus.Unwritable)]
    public async Task The_check_reports_its_status_and_events_flow_whatever_it_said(AnalyticsStatus? forced, AnalyticsStatus expected)
    {
        // A null status lets the real check run, which passes as the root can be created; any
        // other value is returned in its place.
        var analytics = new LocalAnalytics(root, forcedStatus: forced);
        Assert.Equal(expected, await analytics.CheckDependenciesAsync().WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));

        analytics.LogEvent("AD_speed");
        Assert.Single(File.ReadAllLines(analytics.FilePath!));
    }

    [Fact]
    public async Task A_save_folder_that_cannot_be_written_fails_the_check_and_events_are_still_kept_in_memory()
    {
        Directory.CreateDirectory(root);
        // A plain file stands where a parent directory is needed, so creating the folder fails
        // whatever rights the user has.
        var blocker = Path.Combine(root, "file");
        File.WriteAllText(blocker, "");
        var log = new GameLog();
        var analytics = new LocalAnalytics(Path.Combine(blocker, "saves"), log);

        Assert.Equal(AnalyticsStatus.Unwritable, await analytics.CheckDependenciesAsync().WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        analytics.LogEvent("AD_Interestial");

        Assert.Equal("AD_Interestial", Assert.Single(analytics.Events).Name);
        // The failed check and the failed write together leave one error line, so a broken folder
        // does not fill the log.
        Assert.True(Assert.Single(log.Lines).IsError);
    }

    [Fact]
    public async Task Without_a_save_folder_events_go_nowhere_but_are_counted()
    {
        // A null folder means memory only: the check still passes, and events stay readable
        // through Events and Count.
        var analytics = new LocalAnalytics(null);
        Assert.Equal(AnalyticsStatus.Available, await analytics.CheckDependenciesAsync().WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        analytics.LogEvent("AD_money_reward");
        analytics.LogEvent("AD_money_boost");

        Assert.Equal(new[] { "AD_money_reward", "AD_money_boost" }, analytics.Events.Select(e => e.Name));
        Assert.Equal(2, analytics.Count);
    }

    [Fact]
    public void Past_its_limit_the_file_moves_to_one_older_file_and_the_events_never_take_much_more_than_twice_the_limit()
    {
        var analytics = new LocalAnalytics(root);
        var filler = new string('x', 10_000);
        // Each line is a little over 10,000 bytes, so the loop writes more than five times the
        // limit and makes the file move several times.
        for (var i = 0; i < 5 * LocalAnalytics.MaxFileBytes / filler.Length; i++)
        {
            analytics.LogEvent("Filler", new AnalyticsParameter("text", filler), new AnalyticsParameter("i", (long)i));
        }

        var older = Path.Combine(root, LocalAnalytics.OlderFileName);
        // The size may pass the limit by one line, since lines are not split; 11,000 bytes cover
        // the filler and the JSON around it.
        Assert.InRange(new FileInfo(analytics.FilePath!).Length, 1, LocalAnalytics.MaxFileBytes + 11_000);
        Assert.InRange(new FileInfo(older).Length, LocalAnalytics.MaxFileBytes, LocalAnalytics.MaxFileBytes + 11_000);
        Assert.Equal(new[] { LocalAnalytics.OlderFileName, LocalAnalytics.FileName }, Directory.GetFiles(root).Select(Path.GetFileName).Order());
        // Reads the older file first, then the current one, taking the running number from the
        // second parameter. An unbroken sequence shows that a move drops whole older files from
        // the front and loses nothing in between.
        var numbers = ReadLines(older).Concat(ReadLines(analytics.FilePath!)).Select(l => l.GetProperty("parameters")[1].GetProperty("value").GetInt64()).ToList();
        Assert.Equal(Enumerable.Range((int)numbers[0], numbers.Count).Select(n => (long)n), numbers);
    }

    [Fact]
    public void A_link_under_the_file_s_name_is_kept_aside_and_never_written_through()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "links need rights on Windows");
        Directory.CreateDirectory(root);
        var victim = Path.Combine(root, "victim.txt");
        File.WriteAllText(victim, "the player's own file");
        // Writing through this link would change the victim file, so the logger has to move the
        // link aside and start a plain file under the same name.
        File.CreateSymbolicLink(Path.Combine(root, LocalAnalytics.FileName), victim);
        var log = new GameLog();
        var analytics = new LocalAnalytics(root, log);

        analytics.LogEvent("AD_speed");

        Assert.Equal("the player's own file", File.ReadAllText(victim));
        Assert.False(PlainFile.IsLink(analytics.FilePath!));
        Assert.Equal("AD_speed", ReadLines(analytics.FilePath!).Single().GetProperty("name").GetString());
        // Lists entries of every sort, as the thing set aside is the link itself and not a copy of
        // its target.
        Assert.Single(Directory.GetFileSystemEntries(root, LocalAnalytics.FileName + ".unreadable-*"));
        Assert.Contains(log.Lines, l => l.IsError && l.Text.Contains("was a link or a folder"));
    }

    [Fact]
    public async Task A_pipe_under_the_file_s_name_does_not_stop_the_game()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Unix pipes");
        Directory.CreateDirectory(root);
        Ironbell.Tests.Platform.FilePreferenceStoreTests.MakeFifo(Path.Combine(root, LocalAnalytics.FileName));
        var analytics = new LocalAnalytics(root);

        // Opening a pipe that has no reader can block for good. The call runs on another thread
        // with a time limit, so a block fails the test instead of hanging it.
        await Task.Run(() => analytics.LogEvent("AD_speed"), TestContext.Current.CancellationToken).WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);

        Assert.Equal("AD_speed", ReadLines(analytics.FilePath!).Single().GetProperty("name").GetString());
    }
}
