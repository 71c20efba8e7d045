using Ironbell.Platform;

namespace Ironbell.Tests.Save;

/// <summary>
/// The autosave's text is taken on the game loop and written on a worker, one at a time and in
/// order, so a slow disk never holds a frame; the rebirth's and the exit's saves wait for the disk.
/// </summary>
public class BackgroundSaveTests
{
    /// <summary>A store whose writes wait at a gate, noting their order, their threads and how many ran at once.</summary>
    private sealed class SlowDisk : IPreferenceStore
    {
        private readonly MemoryPreferenceStore inner = new();
        private readonly object gate = new();
        private int running;

        public ManualResetEventSlim Open { get; } = new(true);
        public List<(string Text, int Thread)> Writes { get; } = new();
        public int MostAtOnce { get; private set; }

        public bool HasKey(string key) => inner.HasKey(key);

        public string GetString(string key, string fallback = "") => inner.GetString(key, fallback);

        public IReadOnlyList<string> Keys() => inner.Keys();

        public void DeleteKey(string key) => inner.DeleteKey(key);

        public void SetString(string key, string value)
        {
            lock (gate)
            {
                MostAtOnce = Math.Max(MostAtOnce, ++running);
            }
            Open.Wait(TimeSpan.FromSeconds(2));
            lock (gate)
            {
                inner.SetString(key, value);
                Writes.Add((value, Environment.CurrentManagedThreadId));
                running--;
            }
        }

        public void Save()
        {
        }

        public string? MoveAside(string key) => inner.MoveAside(key);

        public string? GetBackup(string key) => inner.GetBackup(key);

        public string? MoveBackupAside(string key) => inner.MoveBackupAside(key);

        public int Written()
        {
            lock (gate)
            {
                return Writes.Count;
            }
        }
    }

    [Fact]
    public void Autosaves_are_written_behind_the_frames_in_order_one_at_a_time_and_the_exit_save_waits_for_them()
    {
        var disk = new SlowDisk();
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1, Store = disk, SaveInBackground = true });
        shop.Scene.Tick(Game.Frame);
        disk.Open.Reset();

        shop.Scene.Tick(10.5f);
        Assert.Equal(0, disk.Written());
        shop.Scene.Tick(10.5f);
        Assert.Equal(0, disk.Written());
        disk.Open.Set();
        Assert.True(shop.SaveNow());

        Assert.Equal(3, disk.Writes.Count);
        Assert.Equal(1, disk.MostAtOnce);
        // The exit save may be written by the loop itself while it waits; the autosaves never are.
        Assert.DoesNotContain(disk.Writes.Take(2), w => w.Thread == Environment.CurrentManagedThreadId);
        var times = disk.Writes.Select(w => JsonRecords.Deserialize<Save_Data>(w.Text).played_time_all).ToList();
        Assert.Equal(times.Order(), times);
        Assert.Equal(disk.Writes[^1].Text, disk.GetString(SavedGame.Key));
        shop.Scene.Tick(Game.Frame);
        Assert.Equal(3, shop.SaveManager.SavesWritten);
        Assert.Equal(3, shop.Count("Data is saved"));
    }

    [Fact]
    public void A_rebirth_s_save_is_on_disk_when_the_rebirth_returns()
    {
        var disk = new SlowDisk();
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1, Store = disk, SaveInBackground = true });
        shop.Scene.Tick(Game.Frame);
        shop.Player.AddMoney(new BFloat(1, 12));
        disk.Open.Reset();
        using var later = new Timer(_ => disk.Open.Set(), null, 300, Timeout.Infinite);

        shop.Manager.Reincarnation();

        Assert.Equal(1.0, SavedGame.Read(disk).Reincarnation_count);
    }

    [Fact]
    public void A_write_that_fails_on_the_worker_is_an_error_line_on_the_game_loop_and_the_game_goes_on()
    {
        var folder = Directory.CreateTempSubdirectory("ironbell-background-").FullName;
        try
        {
            var store = new FilePreferenceStore(folder);
            var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1, Store = store, SaveInBackground = true });
            shop.Scene.Tick(Game.Frame);
            Directory.CreateDirectory(store.PathOf(SavedGame.Key) + ".tmp");

            shop.Scene.Tick(10.5f);
            SceneWaitForError(shop);

            Assert.Equal(0, shop.SaveManager.SavesWritten);
            Directory.Delete(store.PathOf(SavedGame.Key) + ".tmp");
            Assert.True(shop.SaveNow());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void SceneWaitForError(ShopScene shop) =>
        SceneWait.TickUntil(shop.Scene, () => shop.Scene.Log.Lines.Any(l => l.IsError && l.Text.StartsWith("The game could not be saved")));
}
