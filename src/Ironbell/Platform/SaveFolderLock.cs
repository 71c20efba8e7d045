namespace Ironbell.Platform;

/// <summary>
/// Keeps one copy of the game on a save folder: a lock file held open, shared with no one, for as
/// long as the program runs. Two copies on one folder would each overwrite the other's game every
/// autosave. The lock is the operating system's (an exclusive flock on Unix, a share mode on
/// Windows), so it ends with the process however that ends, and a crash leaves nothing stale.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "ironbell.lock";

    private readonly FileStream file;

    private SaveFolderLock(FileStream file) => this.file = file;

    /// <summary>
    /// Takes the lock on folder (creating both as needed); null when another copy holds it, in
    /// which case nothing is written. Other failures (an unusable folder) are thrown.
    /// </summary>
    public static SaveFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(Path.GetFullPath(folder), FileName);
        // A link planted under the name would have its target opened, or made; the lock is a file of its own.
        if (PlainFile.IsLink(path))
        {
            File.Delete(path);
        }
        var existed = File.Exists(path);
        if (!existed)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        try
        {
            return new SaveFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (existed || File.Exists(path))
        {
            return null;
        }
    }

    /// <summary>The line a second copy prints before it leaves.</summary>
    public static string AlreadyRunning(string folder) =>
        $"Ironbell Outfitters is already running on the save folder {Path.GetFullPath(folder)}; close that copy first (two copies would overwrite each other's game).";

    // The file stays: removing it would let a third copy lock a new file while a second still
    // holds the old one.
    public void Dispose() => file.Dispose();
}
