namespace Ironbell.Platform;

/// <summary>
/// Moves the files of an older save folder into the current one, the main save first. A file is
/// removed from the old place only once it stands whole in the new one (a rename, or the copy
/// and delete that File.Move does across disks), so a failure at any point loses nothing: what
/// was not moved stays where it was, and the game plays from wherever the main save lies.
/// </summary>
public sealed class SaveMove
{
    public const string MainSave = "savegame.json";

    /// <summary>Test seam: moves one file (File.Move, never over an existing file).</summary>
    internal Action<string, string> MoveFile { get; init; } = (from, to) => File.Move(from, to, overwrite: false);

    /// <summary>
    /// Moves a save found in one of the older folders into folder when folder holds none. Returns
    /// the folder to play from and, when there is something to tell, one line for the log.
    /// </summary>
    public (string Folder, string? Warning) Run(string folder, IEnumerable<string> older)
    {
        foreach (var old in older)
        {
            if (Path.GetFullPath(old) == Path.GetFullPath(folder) || !HasSave(old))
            {
                continue;
            }
            if (HasSave(folder))
            {
                return (folder, $"An older save at {old} is left there untouched: {folder} holds one already.");
            }
            return MoveAll(old, folder);
        }
        return (folder, null);
    }

    private (string Folder, string? Warning) MoveAll(string old, string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var files = Directory.GetFiles(old).OrderBy(f => Path.GetFileName(f) == MainSave ? 0 : 1).ThenBy(f => f, StringComparer.Ordinal);
            foreach (var file in files)
            {
                var target = Path.Combine(folder, Path.GetFileName(file));
                if (!File.Exists(target))
                {
                    MoveFile(file, target);
                }
            }
            TryRemove(old);
            return (folder, $"The save was moved from {old} to {folder}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var playFrom = HasSave(folder) ? folder : old;
            return (playFrom, $"The save at {old} could not all be moved to {folder} ({e.Message.TrimEnd('.')}); nothing is lost, the game plays from {playFrom}.");
        }
    }

    private static bool HasSave(string folder) =>
        File.Exists(Path.Combine(folder, MainSave)) || File.Exists(Path.Combine(folder, MainSave + ".bak"));

    /// <summary>Removes the emptied old folder; one that cannot be removed is only left behind.</summary>
    private static void TryRemove(string old)
    {
        try
        {
            if (!Directory.EnumerateFileSystemEntries(old).Any())
            {
                Directory.Delete(old);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
