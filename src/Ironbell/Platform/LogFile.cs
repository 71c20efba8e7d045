using System.Globalization;
using System.Text;

namespace Ironbell.Platform;

/// <summary>
/// Writes every line of the game's log, with its time and level, to ironbell.log in the save
/// folder. Each start begins a new file and keeps the last few sessions as ironbell.1.log
/// (the newest) to ironbell.4.log; a session whose file grows past a few megabytes rotates too.
/// A log that cannot be written never stops the game.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "ironbell.log";
    public const int KeptOlder = 4;
    public const long MaxBytes = 4 * 1024 * 1024;

    private readonly object gate = new();
    private readonly string folder;
    private GameLog? log;
    private StreamWriter? writer;
    private long written;

    public LogFile(string folder)
    {
        this.folder = folder;
        Open();
    }

    public string PathName => Path.Combine(folder, FileName);

    /// <summary>Writes the lines already logged, then each new one as it comes, from any thread.</summary>
    public void Attach(GameLog gameLog)
    {
        lock (gameLog.Lines)
        {
            log = gameLog;
            gameLog.LineWritten += Write;
            foreach (var line in gameLog.Lines)
            {
                Write(line);
            }
        }
    }

    public void Write(LogLine line)
    {
        lock (gate)
        {
            if (writer is null)
            {
                return;
            }
            var text = string.Create(CultureInfo.InvariantCulture, $"{line.Time:yyyy-MM-dd HH:mm:ss.fff zzz} {Level(line.Level)} {line.Text}");
            try
            {
                writer.WriteLine(text);
                writer.Flush();
                written += Encoding.UTF8.GetByteCount(text) + 1;
                if (written > MaxBytes)
                {
                    writer.Dispose();
                    Open();
                }
            }
            catch (IOException)
            {
                Close();
            }
        }
    }

    public void Dispose()
    {
        if (log is not null)
        {
            log.LineWritten -= Write;
        }
        lock (gate)
        {
            Close();
        }
    }

    // The old file was moved aside first, so a new one is created, never opened through a link planted in its place.
    private void Open()
    {
        try
        {
            Rotate();
            writer = new StreamWriter(new FileStream(PathName, FileMode.CreateNew, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));
            written = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
        }
    }

    private void Rotate()
    {
        for (var n = KeptOlder; n >= 1; n--)
        {
            var from = n == 1 ? PathName : Older(n - 1);
            if (File.Exists(from))
            {
                File.Move(from, Older(n), overwrite: true);
            }
        }
    }

    private string Older(int n) => Path.Combine(folder, $"ironbell.{n}.log");

    private void Close()
    {
        writer?.Dispose();
        writer = null;
    }

    private static string Level(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };
}
