/*
 * Plants a symbolic link under the name of the crash report or the lock file, lets the game's own
 * code write that file, and checks that the link's target is unchanged and the name is no longer a
 * link.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

/// <summary>A link planted in the save folder under the name of a file the game writes is never written through, nor made to point at a new file.</summary>
public sealed class PlantedLinkTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-links-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(CrashReport.FileName, true)]
    [InlineData(CrashReport.FileName, false)]
    [InlineData(SaveFolderLock.FileName, true)]
    [InlineData(SaveFolderLock.FileName, false)]
    public void The_crash_report_and_the_folder_lock_leave_a_link_s_target_alone(string name, bool targetExists)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "links need rights on Windows");
        var victim = Path.Combine(folder, "victim.txt");
        if (targetExists)
        {
            // Without this file the link points at nothing, and writing through it would create
            // the target; hence the later check that it exists only if it did before.
            File.WriteAllText(victim, "the player's own file");
        }
        File.CreateSymbolicLink(Path.Combine(folder, name), victim);

        if (name == CrashReport.FileName)
        {
            Assert.NotNull(CrashReport.Write(folder, new InvalidOperationException("boom"), null, DateTimeOffset.UnixEpoch));
            Assert.Contains("boom", File.ReadAllText(Path.Combine(folder, name)));
        }
        else
        {
            // Taking the lock must still succeed, so refusing to start because of the link would
            // not pass.
            using var held = SaveFolderLock.TryTake(folder);
            Assert.NotNull(held);
        }

        Assert.Equal(targetExists, File.Exists(victim));
        if (targetExists)
        {
            Assert.Equal("the player's own file", File.ReadAllText(victim));
        }
        Assert.False(PlainFile.IsLink(Path.Combine(folder, name)));
    }
}
