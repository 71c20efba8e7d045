namespace Ironbell.Tests.Save;

/// <summary>
/// The game is killed at each system call on its save files, from its start through one save
/// (strace stops it before the call runs): each time the save and its backup are whole texts it
/// wrote, and the folder loads. The campaign command does the same through more saves.
/// </summary>
public sealed class KillAtEverySaveCallTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("ironbell-kill-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Killed_at_any_call_on_its_files_the_game_leaves_its_save_and_its_backup_whole()
    {
        Assert.SkipUnless(SaveKiller.StraceWorks(), "strace cannot trace here");

        var figures = new KillCampaign(new SaveKiller(), root).EveryCall(saves: 1, parallel: 4);

        Assert.True(figures.Failures.Count == 0 && figures.NotKilled == 0, figures.ToString());
        Assert.True(figures.Kills >= 30, figures.ToString());
    }
}
