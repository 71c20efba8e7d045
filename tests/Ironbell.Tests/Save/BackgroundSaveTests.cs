using Ironbell.Platform;

namespace Ironbell.Tests.Save;

/// <summary>
/// The autosave's game is taken on the game loop, and its text made and written on a worker, one
/// at a time and in order, so neither the text nor a slow disk holds a frame; an autosave still waiting for the worker when the
/// next one comes gives it its turn; the rebirth's and the exit's saves wait for the disk.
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

        /// <summary>Set once a write has begun.</summary>
        public ManualResetEventSlim Begun { get; } = new(false);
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
            Begun.Set();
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
        var shop = StartedOn(disk);
        disk.Open.Reset();

        shop.Scene.Tick(10.5f);
        Assert.Equal(0, disk.Written());
        Assert.True(disk.Begun.Wait(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken));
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
    public void An_autosave_waiting_behind_a_slow_write_gives_its_turn_to_the_next_but_never_overtakes_a_rebirth_s_save()
    {
        var disk = new SlowDisk();
        var shop = StartedOn(disk);
        disk.Open.Reset();
        var begun = shop.SaveManager.Autosave();
        Assert.True(disk.Begun.Wait(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken));

        // A frame between the saves, so each holds its own play time.
        shop.Scene.Tick(Game.Frame);
        var overtaken = shop.SaveManager.Autosave();
        shop.Scene.Tick(Game.Frame);
        var overtaking = shop.SaveManager.Autosave();
        shop.Scene.Tick(Game.Frame);
        using var later = new Timer(_ => disk.Open.Set(), null, 300, Timeout.Infinite);
        var reborn = shop.SaveManager.SaveAndWait();
        shop.Scene.Tick(Game.Frame);
        var after = shop.SaveManager.Autosave();
        Assert.True(shop.SaveNow());

        var written = disk.Writes.Select(w => w.Text).ToList();
        // An overtaken text is never made by the writer; made here from the game it took, it is
        // still a text of its own that did not reach the disk.
        Assert.DoesNotContain(overtaken!.Value, written);
        Assert.Equal(new[] { begun!.Value, overtaking!.Value, reborn, after!.Value }, written.Take(4));
        shop.Scene.Tick(Game.Frame);
        // The overtaken text is told as saved with the one that took its turn.
        Assert.Equal(6, shop.SaveManager.SavesWritten);
    }

    [Fact]
    public async Task A_waiting_text_gives_its_turn_to_the_next_of_its_key_but_never_across_one_that_may_not_be_overtaken()
    {
        var disk = new SlowDisk();
        var writer = new SaveWriter(disk, inBackground: true);
        disk.Open.Reset();
        var begun = writer.Write("save", "begun", mayBeOvertaken: true);
        Assert.True(disk.Begun.Wait(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken));

        var overtaken = writer.Write("save", "overtaken", mayBeOvertaken: true);
        var overtaking = writer.Write("save", "overtaking", mayBeOvertaken: true);
        var otherKey = writer.Write("other", "other key", mayBeOvertaken: true);
        var kept = writer.Write("save", "kept", mayBeOvertaken: true);
        var rebirth = writer.Write("save", "rebirth");
        var after = writer.Write("save", "after", mayBeOvertaken: true);
        var last = writer.Write("save", "last", mayBeOvertaken: true);
        disk.Open.Set();
        await Task.WhenAll(begun, overtaken, overtaking, otherKey, kept, rebirth, after, last);

        Assert.Equal(new[] { "begun", "overtaking", "other key", "kept", "rebirth", "last" }, disk.Writes.Select(w => w.Text));
        Assert.Same(overtaking, overtaken);
        Assert.Same(last, after);
    }

    [Fact]
    public void An_autosave_made_behind_the_game_holds_the_game_as_it_was_when_it_was_taken()
    {
        var disk = new SlowDisk();
        var shop = StartedOn(disk);
        disk.Open.Reset();
        shop.SaveManager.Autosave();
        Assert.True(disk.Begun.Wait(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken));
        var taken = shop.Data.PlayerMoney;
        shop.SaveManager.Autosave();

        // The second waits behind the first, its text not made yet, while the game goes on.
        shop.Player.AddMoney(new BFloat(1, 12));
        shop.Scene.Tick(Game.Frame);
        disk.Open.Set();
        Assert.True(shop.SaveNow());

        var money = disk.Writes.Select(w => JsonRecords.Deserialize<Save_Data>(w.Text).Player_money).ToList();
        Assert.Equal(3, money.Count);
        Assert.Equal(taken, money[1]);
        Assert.Equal(shop.Data.PlayerMoney, money[2]);
        Assert.NotEqual(money[1], money[2]);
    }

    [Fact]
    public void A_rebirth_s_save_is_on_disk_when_the_rebirth_returns()
    {
        var disk = new SlowDisk();
        var shop = StartedOn(disk);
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

    // A game saving behind its frames onto the given store, past its first frame.
    private static ShopScene StartedOn(SlowDisk disk)
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1, Store = disk, SaveInBackground = true });
        shop.Scene.Tick(Game.Frame);
        return shop;
    }

    private static void SceneWaitForError(ShopScene shop) =>
        SceneWait.TickUntil(shop.Scene, () => shop.Scene.Log.Lines.Any(l => l.IsError && l.Text.StartsWith("The game could not be saved")));
}
