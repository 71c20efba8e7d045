namespace Ironbell.Platform;

public readonly record struct LogLine(LogLevel Level, string Text)
{
    /// <summary>When the line was written, on the wall clock: the log file's time stamp.</summary>
    public DateTimeOffset Time { get; init; }

    public bool IsError => Level == LogLevel.Error;
}
