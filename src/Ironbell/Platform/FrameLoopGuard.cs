namespace Ironbell.Platform;

/// <summary>
/// Runs a program's frame loop so that however it ends the game is saved: an error that escapes
/// the loop is written to the crash log in the save folder and gives a non-zero exit code, and
/// the save runs after it all the same. A last save that is not written makes the exit code 1.
/// </summary>
public static class FrameLoopGuard
{
    /// <summary>The exit code of a run that stopped on an error (EX_SOFTWARE of sysexits).</summary>
    public const int CrashExitCode = 70;

    /// <summary>Runs loop, whose result is the exit code, then save (false when nothing was written); returns the exit code.</summary>
    public static int Run(Func<int> loop, Func<bool> save, string? reportFolder, GameLog log)
    {
        var code = CrashExitCode;
        var saved = false;
        (Exception Error, string? Report)? crash = null;
        try
        {
            code = loop();
        }
        catch (Exception e)
        {
            // The report is written first: it must not wait on a save that may fail the same way.
            crash = (e, WriteReport(e, reportFolder, log));
            code = CrashExitCode;
        }
        finally
        {
            try
            {
                saved = save();
                if (!saved && code == 0)
                {
                    code = 1;
                }
            }
            catch (Exception e)
            {
                Tell(e, WriteReport(e, reportFolder, log), "the game could not be saved");
                code = CrashExitCode;
            }
        }
        if (crash is { } c)
        {
            Tell(c.Error, c.Report, saved ? "the game was saved as it stood" : "the game could not be saved");
        }
        return code;
    }

    private static string? WriteReport(Exception error, string? folder, GameLog log)
    {
        var path = folder is null ? null : CrashReport.Write(folder, error, log, DateTimeOffset.UtcNow);
        if (path is null)
        {
            Console.Error.Write(CrashReport.Compose(error, log, DateTimeOffset.UtcNow));
        }
        return path;
    }

    private static void Tell(Exception error, string? report, string outcome) =>
        Console.Error.WriteLine($"The game stopped on an error ({error.GetType().Name}: {error.Message}); {outcome}."
            + (report is null ? "" : $" The report is in {report}."));
}
