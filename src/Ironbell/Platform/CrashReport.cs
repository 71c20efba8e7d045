using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace Ironbell.Platform;

/// <summary>
/// Writes what is known about an error that stopped the program to crash.log in the save folder:
/// when, which build on which system, the error with its stack, and the game's last log lines.
/// Reports are appended; a file grown past its bound starts over, so it never fills the disk.
/// </summary>
public static class CrashReport
{
    public const string FileName = "crash.log";
    private const long MaxBytes = 1 << 20;
    private const int LogLinesKept = 40;

    /// <summary>Appends the report and returns the file's path; null when the folder cannot take it.</summary>
    public static string? Write(string folder, Exception error, GameLog? log, DateTimeOffset when)
    {
        var text = Compose(error, log, when);
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            // A link or a folder under the name is kept aside, never written through.
            if (PlainFile.Exists(path) && !PlainFile.IsPlain(path))
            {
                AsideFiles.Move(folder, path, FileName);
            }
            else if (PlainFile.IsPlain(path) && new FileInfo(path).Length > MaxBytes)
            {
                File.Delete(path);
            }
            using (var file = PlainFile.OpenToAppend(path))
            {
                file.Write(Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    public static string Compose(Exception error, GameLog? log, DateTimeOffset when)
    {
        var text = new StringBuilder();
        var version = Assembly.GetEntryAssembly()?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
        text.AppendLine(CultureInfo.InvariantCulture, $"=== {when.UtcDateTime:yyyy-MM-ddTHH:mm:ssZ} Ironbell Outfitters {version} stopped on an error");
        text.AppendLine(CultureInfo.InvariantCulture, $"{RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}, {RuntimeInformation.ProcessArchitecture}");
        text.AppendLine(error.ToString());
        if (log is not null)
        {
            text.AppendLine("Last lines of the game's log:");
            foreach (var line in LastLines(log))
            {
                text.AppendLine((line.IsError ? "error: " : "") + line.Text);
            }
        }
        text.AppendLine();
        return text.ToString();
    }

    private static List<LogLine> LastLines(GameLog log)
    {
        lock (log.Lines)
        {
            return log.Lines.Skip(Math.Max(0, log.Lines.Count - LogLinesKept)).ToList();
        }
    }
}
