/*
 * Tests of the shelf that names, lists and thins out backups in a preference store. The shelf
 * reads its time from the now field through a lambda, so a test moves the clock by assigning that
 * field. The tests that need real files share a temporary folder, which xUnit's new instance for
 * each test makes fresh and Dispose removes.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Save;

public sealed class BackupShelfTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-backups-").FullName;
    private DateTime now = new(2025, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_kind_keeps_its_newest_ten_and_the_names_sort_as_they_were_taken_even_within_a_second()
    {
        var store = new FilePreferenceStore(folder);
        var shelf = new BackupShelf(store, () => now);
        // The clock moves on after 2, 5, 8 and 11, so up to three backups share a second and need
        // a number to tell them apart. Of 0 to 13, the newest ten are 4 to 13.
        for (var i = 0; i < 14; i++)
        {
            shelf.Take(BackupKind.rebirth, "rebirth " + i);
            // Two of every three within the same second.
            now = now.AddSeconds(i % 3 == 2 ? 1 : 0);
        }
        now = now.AddSeconds(1);
        shelf.Take(BackupKind.hourly, "hour");
        store.SetString("savegame", "not a backup");

        var entries = shelf.Entries();

        Assert.Equal(Enumerable.Range(4, 10).Reverse().Select(i => "rebirth " + i).Prepend("hour"), entries.Select(shelf.Read));
        // Ten rebirths and one hourly: the older files must be gone from disk, not just unlisted.
        // The savegame has no hyphen, so the pattern passes it by.
        Assert.Equal(11, Directory.GetFiles(folder, "*-*.json").Length);
        Assert.Contains(entries, e => e.N == 3);
        Assert.True(store.HasKey("savegame"));
    }

    [Theory]
    [InlineData("rebirth-2025031")]
    [InlineData("rebirth-20251399-000000")]
    [InlineData("Rebirth-20250314-093000")]
    [InlineData("0-20250314-093000")]
    [InlineData("rebirth-20250314-093000-1")]
    [InlineData("rebirth-20250314-093000-02")]
    [InlineData("rebirth-20250314-093000x")]
    [InlineData("export")]
    public void Keys_not_named_as_backups_are_none_of_the_shelf_s(string key)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(key, "{}");

        Assert.Empty(new BackupShelf(store).Entries());
    }

    [Fact]
    public void A_link_or_a_folder_under_a_backup_s_name_is_no_backup()
    {
        var store = new FilePreferenceStore(folder);
        var shelf = new BackupShelf(store, () => now);
        var real = shelf.Take(BackupKind.hourly, "the game");
        // Both names are well formed with real dates, so only what lies under them can rule them
        // out.
        File.CreateSymbolicLink(Path.Combine(folder, "rebirth-20250101-000000.json"), store.PathOf(real.Key));
        Directory.CreateDirectory(Path.Combine(folder, "rebirth-20250101-000001.json"));

        Assert.Equal(new[] { real.Key }, shelf.Entries().Select(e => e.Key));
    }
}
