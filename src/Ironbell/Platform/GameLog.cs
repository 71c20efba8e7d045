namespace Ironbell.Platform;

/// <summary>The diagnostic log: lines of four levels, kept (bounded) so tests can read them.</summary>
public sealed class GameLog
{
    private const int MaxKept = 2000;
    private readonly Queue<LogLine> lines = new();

    /// <summary>Raised for every line, on the thread that wrote it; the desktop prints them.</summary>
    public event Action<LogLine>? LineWritten;

    public IReadOnlyCollection<LogLine> Lines => lines;

    /// <summary>A line of values that only a developer reads (a tap count, a save every ten seconds).</summary>
    public void LogDebug(string text) => Write(LogLevel.Debug, text);

    public void Log(string text) => Write(LogLevel.Info, text);

    public void LogWarning(string text) => Write(LogLevel.Warning, text);

    public void LogError(string text) => Write(LogLevel.Error, text);

    public bool Contains(string text) => lines.Any(l => l.Text == text);

    private void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text) { Time = DateTimeOffset.Now };
        lock (lines)
        {
            lines.Enqueue(line);
            if (lines.Count > MaxKept)
            {
                lines.Dequeue();
            }
        }
        LineWritten?.Invoke(line);
    }
}
