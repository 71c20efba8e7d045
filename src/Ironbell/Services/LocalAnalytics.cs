using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The desktop's analytics SDK: each event is appended as one JSON line to analytics.jsonl in
/// the save folder, from any thread. Without a save folder events are only kept in memory.
/// The most recent events stay readable, so the game's reports can be checked. Past 2 MiB the
/// file becomes analytics.1.jsonl (replacing the one before) and a new one is begun, so the
/// events take at most about 4 MiB. A link or a folder under the file's name is kept aside,
/// never written through.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsSdk
{
    public const string FileName = "analytics.jsonl";
    public const string OlderFileName = "analytics.1.jsonl";
    public const long MaxFileBytes = 2 * 1024 * 1024;
    private const int MaxKept = 1000;

    private readonly object gate = new();
    private readonly Queue<LocalAnalyticsEvent> recent = new();
    private readonly GameLog? log;
    private readonly AnalyticsStatus? forcedStatus;
    private long count;

    /// <param name="saveFolder">Where the events file goes; null keeps events in memory only.</param>
    /// <param name="log">Where a failed write is reported.</param>
    /// <param name="forcedStatus">What the dependency check reports instead of probing, to try the failure path.</param>
    public LocalAnalytics(string? saveFolder, GameLog? log = null, AnalyticsStatus? forcedStatus = null)
    {
        FilePath = saveFolder is null ? null : Path.Combine(saveFolder, FileName);
        this.log = log;
        this.forcedStatus = forcedStatus;
    }

    public string LoginEventName => "login";

    public string? FilePath { get; }

    /// <summary>Events logged since start, kept or not.</summary>
    public long Count
    {
        get
        {
            lock (gate)
            {
                return count;
            }
        }
    }

    public IReadOnlyList<LocalAnalyticsEvent> Events
    {
        get
        {
            lock (gate)
            {
                return recent.ToArray();
            }
        }
    }

    public Task<AnalyticsStatus> CheckDependenciesAsync() => Task.Run(() => forcedStatus ?? Probe());

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        var logged = new LocalAnalyticsEvent(DateTime.UtcNow, name, parameters.ToArray());
        var line = logged.ToJsonLine();
        lock (gate)
        {
            count++;
            recent.Enqueue(logged);
            if (recent.Count > MaxKept)
            {
                recent.Dequeue();
            }
            Append(line);
        }
    }

    private AnalyticsStatus Probe()
    {
        if (FilePath is null)
        {
            return AnalyticsStatus.Available;
        }
        try
        {
            OpenForAppend().Dispose();
            return AnalyticsStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return AnalyticsStatus.Unwritable;
        }
    }

    private void Append(byte[] line)
    {
        if (FilePath is null)
        {
            return;
        }
        try
        {
            // One write per line, so a line is never split even when another process appends too.
            using var file = OpenForAppend();
            file.Write(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log?.LogError($"Analytics event not written to {FilePath}: {e.Message}");
        }
    }

    // The folder may have been removed while the game runs; it is made again.
    private FileStream OpenForAppend()
    {
        var path = FilePath!;
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        if (PlainFile.Exists(path) && !PlainFile.IsPlain(path))
        {
            var aside = AsideFiles.Move(folder, path, FileName);
            log?.LogError($"{FileName} was a link or a folder, not a file; it is kept as {aside} and a new one is begun.");
        }
        else if (PlainFile.IsPlain(path) && new FileInfo(path).Length >= MaxFileBytes)
        {
            File.Move(path, Path.Combine(folder, OlderFileName), overwrite: true);
        }
        return PlainFile.OpenToAppend(path);
    }
}
