namespace Ironbell.Platform;

/// <summary>The diagnostic log: plain and error lines, kept (bounded) so tests can read them.</summary>
public sealed class GameLog
{
    private const int MaxKept = 2000;
    private readonly Queue<LogLine> lines = new();

    /// <summary>Raised for every line, on the thread that wrote it; the desktop prints them.</summary>
    public event Action<LogLine>? LineWritten;

    public IReadOnlyCollection<LogLine> Lines => lines;

    public void Log(string text) => Write(new LogLine(false, text));

    public void LogError(string text) => Write(new LogLine(true, text));

    public bool Contains(string text) => lines.Any(l => l.Text == text);

    private void Write(LogLine line)
    {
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

public readonly record struct LogLine(bool IsError, string Text);
