using Ironbell.Platform;

namespace Ironbell.Desktop;

/// <summary>Prints the scene's log: plain lines to standard output, error lines to standard error.</summary>
internal static class LogPrinter
{
    /// <summary>Prints what was logged while the scene was built, then every new line as it is written.</summary>
    public static void Attach(GameLog log)
    {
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

    private static void Print(LogLine line)
    {
        if (line.IsError)
        {
            Console.Error.WriteLine(line.Text);
        }
        else
        {
            Console.WriteLine(line.Text);
        }
    }
}
