using Ironbell.Platform;

namespace Ironbell.Cli;

/// <summary>Prints the game's log on the console: warnings and errors, or every line when verbose.</summary>
public static class ConsoleLog
{
    /// <summary>Prints what was logged so far, then each new line as it is written (from any thread).</summary>
    public static void Attach(GameLog log, TextWriter plain, TextWriter problems, bool verbose)
    {
        void Print(LogLine line)
        {
            if (line.Level >= LogLevel.Warning)
            {
                problems.WriteLine(line.Text);
            }
            else if (verbose)
            {
                plain.WriteLine(line.Text);
            }
        }

        // The log guards its lines with the collection itself; a worker's line is printed, never lost.
        lock (log.Lines)
        {
            log.LineWritten += Print;
            foreach (var line in log.Lines)
            {
                Print(line);
            }
        }
    }
}
