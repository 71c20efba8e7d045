using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public sealed class FilePreferenceStoreTests : IDisposable
{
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

        Assert.Equal("second ✓ 万", new FilePreferenceStore(dir).GetString("savegame"));
        Assert.Equal("first", File.ReadAllText(store.PathOf("savegame") + ".bak"));
    }

    [Fact]
    public void A_write_that_fails_half_way_leaves_the_old_text_readable()
    {
        var store = new FilePreferenceStore(dir);
        store.SetString("savegame", "good");
        store.BeforeReplace = _ => throw new IOException("disk full");

        Assert.Throws<IOException>(() => store.SetString("savegame", "half"));

        Assert.Equal("good", new FilePreferenceStore(dir).GetString("savegame"));
    }

    [Fact]
    public void Moving_aside_keeps_every_unreadable_text()
    {
        var store = new FilePreferenceStore(dir);
        store.SetString("savegame", "broken 1");
        var first = store.MoveAside("savegame");
        store.SetString("savegame", "broken 2");
        var second = store.MoveAside("savegame");

        Assert.False(store.HasKey("savegame"));
        Assert.NotEqual(first, second);
        Assert.Equal("broken 1", File.ReadAllText(first!));
        Assert.Equal("broken 2", File.ReadAllText(second!));
        Assert.Null(store.MoveAside("savegame"));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    public void Keys_that_are_not_plain_names_are_refused(string key)
    {
        var store = new FilePreferenceStore(dir);
        Assert.Throws<ArgumentException>(() => store.SetString(key, "x"));
    }
}
