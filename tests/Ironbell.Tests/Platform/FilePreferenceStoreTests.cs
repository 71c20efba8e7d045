/*
 * Exercises FilePreferenceStore on a real temporary folder, using the store's own calls and files,
 * links, pipes and folders planted directly at the paths it uses. Texts are read back through a
 * new store or through File, so the disk is checked and not one instance's memory. The tests cover
 * the backup made by each overwrite, interrupted writes, moving unreadable texts aside, allowed
 * key names, the size limit and entries that are not plain files. Dispose deletes the folder after
 * each test.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case works in a folder of its own
    /// and cannot see another's files.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "ironbell-store-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_text_reads_back_and_the_previous_one_is_kept_as_backup()
    {
        var store = new FilePreferenceStore(dir);
        Assert.False(store.HasKey("savegame"));
        Assert.Equal("none", store.GetString("savegame", "none"));

        store.SetString("savegame", "first");
        store.SetString("savegame", "second ✓ 万");

        // The non-ASCII characters would come back changed if writing and reading disagreed on the
        // encoding.
        Assert.Equal("second ✓ 万", new FilePreferenceStore(dir).GetString("savegame"));
        Assert.Equal("first", File.ReadAllText(store.PathOf("savegame") + ".bak"));
    }

    [Fact]
    public void The_keys_are_the_plain_texts_of_key_names_and_deleting_one_takes_its_backup_and_no_link_target()
    {
        var store = new FilePreferenceStore(dir);
        store.SetString("savegame", "one");
        store.SetString("savegame", "two");
        store.SetString("hourly-20250101-000000", "three");
        // This file lies next to the test folder, not in it, so Dispose does not reach it and the
        // test deletes it at the end.
        var outside = Path.Combine(dir, "..", "ironbell-outside-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(outside, "not ours");
        // Three entries that Keys must pass over although their names end in .json: a link, a
        // folder and a text that was moved aside earlier.
        File.CreateSymbolicLink(Path.Combine(dir, "linked.json"), outside);
        Directory.CreateDirectory(Path.Combine(dir, "folder.json"));
        File.WriteAllText(Path.Combine(dir, "savegame.unreadable-20250101-000000.json"), "kept aside");

        Assert.Equal(new[] { "hourly-20250101-000000", "savegame" }, store.Keys().Order(StringComparer.Ordinal));

        store.DeleteKey("savegame");
        // Deleting takes away the link itself and must leave its target alone; the key after it
        // was never stored, and deleting that must not throw.
        store.DeleteKey("linked");
        store.DeleteKey("never-written");

        Assert.Equal(new[] { "hourly-20250101-000000" }, store.Keys());
        Assert.False(File.Exists(store.PathOf("savegame") + ".bak"));
        Assert.False(PlainFile.Exists(Path.Combine(dir, "linked.json")));
        Assert.Equal("not ours", File.ReadAllText(outside));
        File.Delete(outside);
    }

    [Fact]
    public void A_write_that_fails_half_way_leaves_the_old_text_readable()
    {
        var store = new FilePreferenceStore(dir);
        store.SetString("savegame", "good");
        // The hook throws from inside SetString, standing in for a full disk before the new text
        // takes the old one's place.
        store.BeforeReplace = _ => throw new IOException("disk full");

        Assert.Throws<IOException>(() => store.SetString("savegame", "half"));

        Assert.Equal("good", new FilePreferenceStore(dir).GetString("savegame"));
    }

    [Fact]
    public void Moving_aside_keeps_every_unreadable_text()
    {
        var store = new FilePreferenceStore(dir);
        store.SetString("savegame", "broken 1");
        // MoveAside returns the new path, or null when nothing is stored under the key. Two moves
        // in quick succession must still get different names, or the second would overwrite the
        // first.
        var first = store.MoveAside("savegame");
        store.SetString("savegame", "broken 2");
        var second = store.MoveAside("savegame");

        Assert.False(store.HasKey("savegame"));
        Assert.NotEqual(first, second);
        Assert.Equal("broken 1", File.ReadAllText(first!));
        Assert.Equal("broken 2", File.ReadAllText(second!));
        Assert.Null(store.MoveAside("savegame"));
    }

    /// <summary>
    /// Besides separators and the empty name, the rows cover a trailing line break, which a pattern
    /// ending in $ would let through, and Windows device names in any letter case.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    [InlineData("save\n")]
    [InlineData("savegame\n")]
    [InlineData("CON")]
    [InlineData("nul")]
    [InlineData("Com1")]
    [InlineData("LPT9")]
    public void Keys_that_are_not_plain_names_are_refused(string key)
    {
        var store = new FilePreferenceStore(dir);
        Assert.Throws<ArgumentException>(() => store.SetString(key, "x"));
        Assert.Throws<ArgumentException>(() => store.HasKey(key));
        // Listing a missing folder throws, so the folder must exist by now even though no write
        // went through, and a refused key may leave nothing in it.
        Assert.Empty(Directory.GetFileSystemEntries(dir));
    }

    /// <summary>
    /// Names close to the reserved ones stay valid: "console" only begins with CON, and COM10 lies
    /// past COM9.
    /// </summary>
    [Theory]
    [InlineData("settings")]
    [InlineData("console")]
    [InlineData("COM10")]
    [InlineData("save_game-2")]
    public void Plain_names_are_keys(string key)
    {
        var store = new FilePreferenceStore(dir);
        store.SetString(key, "x");
        Assert.Equal("x", store.GetString(key));
    }

    [Fact]
    public void Only_the_newest_few_unreadable_texts_are_kept()
    {
        var store = new FilePreferenceStore(dir);
        var aside = new List<string>();
        // Each round moves one main text and one backup aside. Writing "x" pushes "broken backup"
        // into the backup, where MoveBackupAside picks it up. Three rounds beyond the limit mean
        // that the three oldest of each kind must be gone.
        for (var i = 0; i < FilePreferenceStore.KeptAside + 3; i++)
        {
            store.SetString("savegame", "broken " + i);
            aside.Add(store.MoveAside("savegame")!);
            store.SetString("savegame", "broken backup " + i);
            store.SetString("savegame", "x");
            store.MoveBackupAside("savegame");
        }

        // The two patterns do not overlap, so main texts and backups are each held to the limit
        // separately. The names left must be the newest ones, not just the right number.
        Assert.Equal(aside.TakeLast(FilePreferenceStore.KeptAside).Order(), Directory.GetFiles(dir, "savegame.unreadable-*").Order());
        Assert.Equal(FilePreferenceStore.KeptAside, Directory.GetFiles(dir, "savegame.bak.unreadable-*").Length);
        Assert.Equal("broken " + (FilePreferenceStore.KeptAside + 2), File.ReadAllText(aside[^1]));
    }

    [Fact]
    public void A_text_far_larger_than_a_save_is_refused_as_damaged_and_one_at_the_limit_reads()
    {
        var store = new FilePreferenceStore(dir);
        // Spaces plus the two braces make exactly MaxTextBytes. All are ASCII, so bytes and
        // characters agree and the length can be compared; the second text is one byte longer and
        // must be refused.
        File.WriteAllText(store.PathOf("savegame"), new string(' ', FilePreferenceStore.MaxTextBytes - 2) + "{}");
        Assert.Equal(FilePreferenceStore.MaxTextBytes, store.GetString("savegame").Length);

        File.WriteAllText(store.PathOf("savegame"), new string(' ', FilePreferenceStore.MaxTextBytes - 1) + "{}");
        Assert.Throws<InvalidDataException>(() => store.GetString("savegame"));
    }

    [Fact]
    public async Task A_pipe_a_device_or_a_folder_under_the_name_is_refused_as_damaged_without_waiting()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "pipes and links of this kind are Unix ones");
        var store = new FilePreferenceStore(dir);
        var main = store.PathOf("savegame");

        MakeFifo(main);
        // A pipe's reader would wait for a writer that never comes; the read must not even start.
        var text = await Task.Run(() => store.GetString("savegame")).WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        // The pipe reads as an empty text while HasKey still reports an entry, so an empty result
        // here does not mean that the key is absent.
        Assert.Equal("", text);
        Assert.True(store.HasKey("savegame"));
        Assert.NotNull(store.MoveAside("savegame"));

        // This device yields zeros without end, so reading it to its end would never finish. Each
        // bad entry is moved aside before the next takes the same name.
        File.CreateSymbolicLink(main, "/dev/zero");
        Assert.Throws<InvalidDataException>(() => store.GetString("savegame"));
        store.MoveAside("savegame");

        Directory.CreateDirectory(main);
        Assert.True(store.HasKey("savegame"));
        Assert.Throws<InvalidDataException>(() => store.GetString("savegame"));
        // A folder is moved aside like a file, and the returned path leads to it.
        Assert.True(Directory.Exists(store.MoveAside("savegame")));
    }

    /// <summary>
    /// The suffixes give the names a write touches: the temporary file, the backup, the backup's
    /// temporary file and the save itself.
    /// </summary>
    [Theory]
    [InlineData(".tmp")]
    [InlineData(".bak")]
    [InlineData(".bak.tmp")]
    [InlineData("")]
    public void A_link_planted_beside_the_save_is_never_written_through(string suffix)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "links need rights on Windows");
        var store = new FilePreferenceStore(dir);
        store.SetString("savegame", "first");
        var victim = Path.Combine(dir, "victim.txt");
        File.WriteAllText(victim, "the player's own file");
        var planted = store.PathOf("savegame") + suffix;
        // Creating a link fails if the name is taken, so whatever is there goes first; with the
        // empty suffix that is the save just written. Deleting a missing file does nothing.
        File.Delete(planted);
        File.CreateSymbolicLink(planted, victim);

        // Two writes are needed so that the second also turns an existing save into the backup;
        // afterwards both names must hold plain files with the right texts.
        store.SetString("savegame", "second");
        store.SetString("savegame", "third");

        Assert.Equal("the player's own file", File.ReadAllText(victim));
        Assert.Equal("third", store.GetString("savegame"));
        Assert.Equal("second", store.GetBackup("savegame"));
        Assert.False(PlainFile.IsLink(store.PathOf("savegame")) || PlainFile.IsLink(store.PathOf("savegame") + ".bak"));
    }

    [Fact]
    public void A_link_under_the_save_s_name_is_refused_as_damaged_not_followed()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "links need rights on Windows");
        var store = new FilePreferenceStore(dir);
        var elsewhere = Path.Combine(dir, "elsewhere.json");
        File.WriteAllText(elsewhere, "a text");
        File.CreateSymbolicLink(store.PathOf("savegame"), elsewhere);

        Assert.Throws<InvalidDataException>(() => store.GetString("savegame"));
        var aside = store.MoveAside("savegame");

        // Moving aside renames the link itself, so its target keeps both its place and its text.
        Assert.True(PlainFile.IsLink(aside!));
        Assert.Equal("a text", File.ReadAllText(elsewhere));
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_write_does_not_stop_the_next_one()
    {
        var store = new FilePreferenceStore(dir);
        store.SetString("savegame", "good");
        // Leftovers under both temporary names must neither block the next write nor end up in the
        // save or backup, and the final listing shows that the write also clears them away.
        File.WriteAllText(store.PathOf("savegame") + ".tmp", "left by a write that was cut short");
        File.WriteAllText(store.PathOf("savegame") + ".bak.tmp", "left too");

        store.SetString("savegame", "next");

        Assert.Equal(("next", "good"), (store.GetString("savegame"), store.GetBackup("savegame")));
        Assert.Equal(new[] { "savegame.json", "savegame.json.bak" }, Directory.GetFiles(dir).Select(Path.GetFileName).Order());
    }

    internal static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        // Without this check a failed mkfifo would leave no pipe, and a test relying on it would
        // be examining a missing file.
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
