using Ironbell.Platform;

namespace Ironbell.Cli;

/// <summary>
/// The save folder a program starts with: the one asked for, else this system's own (with a save
/// from an older place moved into it). A folder that cannot hold the save is one line on the
/// error stream and exit code 1: the game never runs on as if it were saving.
/// </summary>
public static class SaveFolderChoice
{
    public const int Unusable = 1;

    /// <summary>The exit code of a second copy on a save folder in use.</summary>
    public const int InUse = 3;

    /// <summary>The folder to play from, or null after the error line; note is a line for the game's log.</summary>
    public static string? Choose(string program, string? asked, SaveHost host, SaveMove move, TextWriter error, out string? note)
    {
        note = null;
        var folder = asked ?? SaveFolder.Default(host);
        if (SaveFolder.Problem(folder) is { } problem)
        {
            var from = asked is not null ? "--save-dir" : host.Kind == SystemKind.Linux ? "from XDG_DATA_HOME or the home folder" : "the system's folder";
            error.WriteLine($"{program}: the save folder '{folder}' ({from}) cannot be used: {problem}.");
            return null;
        }
        if (asked is not null)
        {
            return Path.GetFullPath(folder);
        }
        (folder, note) = move.Run(folder, SaveFolder.Older(host));
        return Path.GetFullPath(folder);
    }

    /// <summary>
    /// The save folder's lock for the program's life, or null after one line that says why, with
    /// refused the exit code: another copy plays there (InUse), or the lock file cannot be made.
    /// </summary>
    public static SaveFolderLock? Lock(string program, string folder, TextWriter error, out int refused)
    {
        refused = 0;
        try
        {
            if (SaveFolderLock.TryTake(folder) is { } held)
            {
                return held;
            }
            error.WriteLine($"{program}: {SaveFolderLock.AlreadyRunning(folder)}");
            refused = InUse;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"{program}: the save folder '{folder}' cannot be used: its lock file cannot be made ({e.Message.TrimEnd('.')}).");
            refused = Unusable;
        }
        return null;
    }
}
