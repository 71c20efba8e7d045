/*
 * Starts the game from saves that are damaged, inconsistent, out of reach or missing, and checks
 * which game is then played and what becomes of the bad text. Nearly all tests take the same path:
 * fill a store under SavedGame.Key, let SavedGame.Start build a shop from it, then look at the
 * shop's data, its log and the texts moved aside. DamagedText turns the name of a damage into a
 * text, by way of Record and Damage, so the names in the theory lists must match the cases there.
 * The disk tests work in a temporary folder, the others in memory stores.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Save;

public sealed class UnreadableSaveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a folder,
    /// and Dispose clears whatever a case planted in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-save-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A name needs a case in DamagedText or in Damage. One without a case gives the unchanged
    /// record of a fresh game, which loads, so the theory fails at its IsLoaded check instead of
    /// passing unnoticed.
    /// </summary>
    public static TheoryData<string> Damaged() => new()
    {
        "not json",
        "truncated",
        "empty",
        "null",
        "wrong type",
        "overflowing number",
        "NaN money",
        "infinite scale",
        "scale 1e300",
        "negative money",
        "NaN play time",
        "negative best item",
        "negative item level",
        "item level beyond any run",
        "relic above its maximum",
        "shop upgrade above its maximum",
        "infinite shop upgrade value",
        "empty item entry",
        "reincarnations counted below zero",
        "part of a reincarnation",
        "negative play time",
        "relic value beyond its level",
        "fame beyond what play reaches",
        "mantissa outside the number's forms",
        "item stage not of its level",
        "item multiplier not of its stage",
        "item cost not of its level",
        "income without a level",
        "best item beyond the catalogue",
        "a number style that does not exist",
        "shop upgrade below its first level",
    };

    /// <summary>Costs and values that follow from a level: what the save says is replaced by what the level gives.</summary>
    public static TheoryData<string> OffTheirLevel => new()
    {
        "a customer every frame",
        "relic cost not of its level",
        "shop upgrade cost not of its level",
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_text_is_kept_aside_and_the_game_starts_new(string damage)
    {
        var store = new MemoryPreferenceStore();
        var text = DamagedText(damage);
        store.SetString(SavedGame.Key, text);

        var shop = SavedGame.Start(store);

        Assert.False(shop.SaveManager.IsLoaded);
        // Single demands exactly one text moved aside, and the comparison demands it unchanged, so
        // nothing is trimmed or repaired on the way.
        Assert.Equal(text, Assert.Single(store.MovedAside).Value);
        Assert.Contains(shop.Scene.Log.Lines, l => l.IsError && l.Text.StartsWith("The saved game is unreadable"));
        // These are a new game's numbers: no money, first item at level 1, first relic at level 0.
        // Damage that touches one field must not let the rest of that record through.
        Assert.Equal((0.0, 1, 0), (shop.Data.PlayerMoney.GetDouble(), shop.Data.items[0].level, shop.Data.relic[0].level));
        // Saving now fills the main key again, and the kept text must survive that, since the new
        // game's save must not take its place.
        shop.SaveNow();
        Assert.True(store.HasKey(SavedGame.Key));
        Assert.Equal(text, store.MovedAside.Single().Value);
    }

    [Theory]
    [MemberData(nameof(OffTheirLevel))]
    public void A_cost_or_value_its_level_does_not_give_loads_as_its_level_gives_it(string damage)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(SavedGame.Key, DamagedText(damage));

        var shop = SavedGame.Start(store);

        Assert.True(shop.SaveManager.IsLoaded);
        Assert.Empty(store.MovedAside);
        // Compared without tolerance: the loaded numbers must be just what the row's own functions
        // return for the loaded level. The saved relic cost of 0.5, for example, has to be gone.
        Assert.All(shop.Data.relic, r => Assert.True(r.cost == r.CostAt(r.level) && r.effect_value == r.EffectAt(r.level), r.name));
        Assert.All(shop.ShopUpgradeRows, u => Assert.True(u.basecost == u.CostAt(u.level) && u.value == u.ValueAt(u.level), u.name));
        // Row 3 is the one given 1e9 in the case "a customer every frame". The static value the
        // game plays with must come from the row's level, so correcting the row alone would not be
        // enough.
        Assert.Equal(Upgrades.Customer_max, shop.ShopUpgradeRows[3].ValueAt(shop.ShopUpgradeRows[3].level));
    }

    [Fact]
    public void On_disk_the_unreadable_text_stays_beside_the_save_and_the_backup_is_played()
    {
        var good = JsonRecords.Serialize(Record((r, _) => r.Player_money = 4321));
        var store = new FilePreferenceStore(folder);
        // The second write turns the first text into the backup. The second text stops in the
        // middle of a key, as a half-written file would.
        store.SetString(SavedGame.Key, good);
        store.SetString(SavedGame.Key, "{\"version\":\"v1.0\",\"Player_mo");

        // A new store on the same folder knows only what is on disk, as after a restart.
        var shop = SavedGame.Start(new FilePreferenceStore(folder));

        Assert.Equal(4321, shop.Data.PlayerMoney.GetDouble());
        var aside = Assert.Single(Directory.GetFiles(folder, "savegame.unreadable-*.json"));
        Assert.Equal("{\"version\":\"v1.0\",\"Player_mo", File.ReadAllText(aside));
        Assert.Contains(shop.Scene.Log.Lines, l => l.IsError && l.Text == "The saved game was restored from its backup.");
        // The save goes back to the main file, read here through the first store, while the text
        // set aside must keep its content.
        shop.SaveNow();
        Assert.Equal(4321, SavedGame.Read(store).Player_money.GetDouble());
        Assert.Equal("{\"version\":\"v1.0\",\"Player_mo", File.ReadAllText(aside));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to a save")]
    [InlineData("link to an endless device")]
    [InlineData("folder")]
    [InlineData("huge valid text")]
    public async Task What_is_no_plain_save_file_is_kept_aside_unopened_and_the_backup_plays(string planted)
    {
        // Only the oversized text is an ordinary file that can be planted on every system; the
        // other cases are skipped on Windows.
        Assert.SkipWhen(OperatingSystem.IsWindows() && planted != "huge valid text", "Unix pipes and links");
        var good = JsonRecords.Serialize(Record((r, _) => r.Player_money = 4321));
        var store = new FilePreferenceStore(folder);
        // Written twice so that the backup holds the good text too. Once the main file is deleted,
        // 4321 can come only from the backup.
        store.SetString(SavedGame.Key, good);
        store.SetString(SavedGame.Key, good);
        var main = store.PathOf(SavedGame.Key);
        File.Delete(main);
        // Holds 99 in the link case, so a start that followed the link would show 99 instead of
        // 4321.
        var elsewhere = Path.Combine(folder, "elsewhere.json");
        switch (planted)
        {
            case "pipe":
                Ironbell.Tests.Platform.FilePreferenceStoreTests.MakeFifo(main);
                break;
            case "link to a save":
                File.WriteAllText(elsewhere, JsonRecords.Serialize(Record((r, _) => r.Player_money = 99)));
                File.CreateSymbolicLink(main, elsewhere);
                break;
            case "link to an endless device":
                // This device yields bytes without end, so reading it to the end would never
                // finish.
                File.CreateSymbolicLink(main, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(main);
                break;
            default:
                // Trailing spaces leave the JSON valid. Only its size, the good text plus the full
                // limit, gives a reason to refuse it.
                File.WriteAllText(main, good + new string(' ', FilePreferenceStore.MaxTextBytes));
                break;
        }

        // Opening a pipe without a writer can block forever. Running the start on another thread
        // with a limit of 30 seconds turns such a hang into a failed test; the wait ends, though
        // the blocked task itself is not stopped.
        var shop = await Task.Run(() => SavedGame.Start(new FilePreferenceStore(folder))).WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);

        Assert.Equal(4321, shop.Data.PlayerMoney.GetDouble());
        Assert.Contains(shop.Scene.Log.Lines, l => l.IsError && l.Text.StartsWith("The saved game is unreadable"));
        // Looks for entries of every kind, not just files, because the planted thing may be a
        // folder.
        Assert.Single(Directory.GetFileSystemEntries(folder, "savegame.unreadable-*"));
        shop.SaveNow();
        Assert.Equal(4321, SavedGame.Read(store).Player_money.GetDouble());
        // The new save must be a file of its own at this path; written through a link, it would
        // change the link's target.
        Assert.False(PlainFile.IsLink(main));
    }

    [Fact]
    public void A_lost_save_with_a_backup_left_plays_the_backup()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(SavedGame.Key, JsonRecords.Serialize(Record((r, _) => r.Player_money = 99)));
        // Pushes the save with 99 into the backup. MoveAside then takes the main text away, which
        // leaves a backup with no main save.
        store.SetString(SavedGame.Key, "newer");
        store.MoveAside(SavedGame.Key);

        var shop = SavedGame.Start(store);

        Assert.True(shop.SaveManager.IsLoaded);
        Assert.Equal(99, shop.Data.PlayerMoney.GetDouble());
    }

    [Fact]
    public void With_the_backup_unreadable_too_both_are_kept_and_the_game_starts_new()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(SavedGame.Key, "older and broken");
        store.SetString(SavedGame.Key, "newer and broken");

        var shop = SavedGame.Start(store);

        Assert.False(shop.SaveManager.IsLoaded);
        // Sorted before comparing, so the order in which the two texts were moved does not matter.
        Assert.Equal(new[] { "newer and broken", "older and broken" }, store.MovedAside.Values.Order());
        // The broken backup must leave its place as well, or the next start would find it again.
        Assert.Null(store.GetBackup(SavedGame.Key));
        Assert.Equal(2, shop.Errors());
    }

    [Fact]
    public void A_store_that_cannot_write_costs_the_save_not_the_game()
    {
        var store = new FailingStore();
        var shop = SavedGame.Start(store);
        // Set only after the start, so the game itself comes up normally and just its later writes
        // fail.
        store.FailWrites = true;

        // No SaveNow is called before the error is looked for: passing this much game time must
        // bring the game to save by itself.
        shop.Scene.Tick(10.5f);
        shop.Run(1, Game.Frame);

        Assert.Contains(shop.Scene.Log.Lines, l => l.IsError && l.Text.StartsWith("The game could not be saved"));
        Assert.Equal(0, shop.SaveManager.SavesWritten);
        // One failed write must not end saving. With the disk working again the count goes from 0
        // to 1, so it counts successful writes only.
        store.FailWrites = false;
        shop.SaveNow();
        Assert.Equal(1, shop.SaveManager.SavesWritten);
    }

    [Fact]
    public void A_save_the_store_cannot_hand_over_is_never_written_over()
    {
        // FailReads affects GetString alone. HasKey still answers that a save exists, which sets
        // this case apart from an empty store.
        var store = new FailingStore { FailReads = true };
        store.SetString(SavedGame.Key, "the player's game");

        var shop = SavedGame.Start(store);
        // Tries both ways of saving, by game time and by call. Either would replace the player's
        // game with the new one that was started for want of a readable save.
        shop.Scene.Tick(10.5f);
        shop.SaveNow();

        // Read from Inner, because the failing store would throw here.
        Assert.Equal("the player's game", store.Inner.GetString(SavedGame.Key));
        Assert.Equal(1, shop.Data.items[0].level);
        Assert.Contains(shop.Scene.Log.Lines, l => l.IsError && l.Text.StartsWith("The saved game could not be read"));
    }

    internal static string DamagedText(string damage)
    {
        var valid = JsonRecords.Serialize(Record((_, _) => { }));
        // Damage that a serialized record could not show is done on the text; all other names
        // change the record first. Replace alters every match and does nothing without one, so
        // these cases depend on how the serializer writes the fields. 1e400 lies beyond the
        // largest double, about 1.8e308.
        return damage switch
        {
            "not json" => "not json",
            "truncated" => valid[..(valid.Length / 2)],
            "empty" => "",
            "null" => "null",
            "wrong type" => valid.Replace("\"level\":1,", "\"level\":\"1\","),
            "overflowing number" => valid.Replace("\"played_session_count\":1", "\"played_session_count\":1e400"),
            _ => JsonRecords.Serialize(Record((r, shop) => Damage(r, shop, damage))),
        };
    }

    // The record of a fresh game, changed before it is written.
    private static Save_Data Record(Action<Save_Data, ShopScene> change)
    {
        // Each call starts its own game on an empty store, so changes never carry over. The shop
        // is handed to the change as well, because some damages are measured against its limits.
        var shop = SavedGame.Start(new MemoryPreferenceStore());
        var record = shop.Capture();
        change(record, shop);
        return record;
    }

    /// <summary>
    /// Spoils as little as the named case needs, so a refusal can be traced to that value.
    /// Initialisers that set _num and _scale write the two parts directly, which allows pairs that
    /// arithmetic on ordinary amounts need not produce.
    /// </summary>
    private static void Damage(Save_Data r, ShopScene shop, string damage)
    {
        switch (damage)
        {
            case "NaN money":
                r.Player_money = new BFloat { _num = double.NaN };
                break;
            case "infinite scale":
                r.Player_globalmoney = new BFloat { _num = 1, _scale = double.PositiveInfinity };
                break;
            case "scale 1e300":
                r.Player_reputation = new BFloat { _num = 1, _scale = 1e300 };
                break;
            case "negative money":
                r.Player_money = -5;
                break;
            case "NaN play time":
                r.played_time_all = double.NaN;
                break;
            case "negative best item":
                r.Highest_Buyed_item_id = -1;
                break;
            case "negative item level":
                r.save_Items![3].level = -2;
                break;
            case "item level beyond any run":
                // One above the limit is the lowest level that must be refused; the relic and shop
                // upgrade cases take their maximum plus one in the same way.
                r.save_Items![0].level = SaveCheck.MaxItemLevel + 1;
                break;
            case "relic above its maximum":
                r.relic![1].level = shop.Data.relic[1].Max_level + 1;
                break;
            case "shop upgrade above its maximum":
                r.shopupgrades![2].level = shop.ShopUpgradeRows[2].level_Max + 1;
                break;
            case "infinite shop upgrade value":
                r.shopupgrades![0].effect_value = float.PositiveInfinity;
                break;
            case "empty item entry":
                r.save_Items![5] = null!;
                break;
            case "a customer every frame":
                // Both numbers are finite and the level is untouched, so the game loads and works
                // them out anew. An infinite value in the same field, as in the case above,
                // refuses the whole save.
                r.shopupgrades![0].effect_value = 0;
                r.shopupgrades![3].effect_value = 1e9f;
                break;
            case "reincarnations counted below zero":
                // Finite, so a test for infinity or NaN alone would let it pass; it takes a lower
                // bound to catch it.
                r.Reincarnation_count = -1e308;
                break;
            case "part of a reincarnation":
                // Finite and positive: only a check for whole numbers refuses it.
                r.Reincarnation_count = 2.5;
                break;
            case "negative play time":
                r.played_time_all = -60;
                break;
            case "relic value beyond its level":
                r.relic![0].effect_value = new BFloat { _num = 9.99e307, _scale = 999999 };
                break;
            case "relic cost not of its level":
                r.relic![1].cost = 0.5;
                break;
            case "fame beyond what play reaches":
                r.Player_reputation = new BFloat { _num = 9.9, _scale = 999999 };
                break;
            case "mantissa outside the number's forms":
                // The mantissa is a finite double and the scale is 0, so neither part is refused
                // for being infinite; the mantissa's own range must be checked.
                r.Player_money = new BFloat { _num = 9.99e307, _scale = 0 };
                break;
            case "item stage not of its level":
                // The level stays as the fresh game has it, at 1 for this item, so the stage
                // contradicts it. The next two cases do the same with the multiplier and the cost.
                r.save_Items![0].stage = 3;
                break;
            case "item multiplier not of its stage":
                r.save_Items![0].mult = 1e9;
                break;
            case "item cost not of its level":
                r.save_Items![0].cost = shop.Data.items[0].base_cost * 1000;
                break;
            case "income without a level":
                r.save_Items![9].income = new BFloat(1, 300);
                break;
            case "best item beyond the catalogue":
                // Positions count from 0, so the count itself is the first one past the end: with
                // 10 items, 0 to 9 exist and 10 does not.
                r.Highest_Buyed_item_id = shop.Data.items.Count;
                break;
            case "a number style that does not exist":
                r.format = (BFloatStringFormat)7;
                // C# lets any integer be cast to an enum, so such a value can come out of a text
                // without an error unless it is checked.
                break;
            case "shop upgrade below its first level":
                r.ShopUpgradeAt(shop, 1, 0);
                break;
            case "shop upgrade cost not of its level":
                r.shopupgrades![2].cost = 1;
                break;
        }
    }

    /// <summary>A store whose disk can refuse to write or to read.</summary>
    private sealed class FailingStore : IPreferenceStore
    {
        /// <summary>
        /// Open to the tests, so they can look at the stored text while reads through the outer
        /// store fail.
        /// </summary>
        public MemoryPreferenceStore Inner { get; } = new();
        public bool FailWrites { get; set; }
        public bool FailReads { get; set; }

        public bool HasKey(string key) => Inner.HasKey(key);

        /// <summary>
        /// Throws the exception a real disk error would give, where returning the fallback would
        /// look like a missing save.
        /// </summary>
        public string GetString(string key, string fallback = "") =>
            FailReads ? throw new IOException("read error") : Inner.GetString(key, fallback);

        public void SetString(string key, string value)
        {
            // Checked before Inner is touched, so a refused write leaves both the text and its
            // backup as they were.
            if (FailWrites)
            {
                throw new IOException("disk full");
            }
            Inner.SetString(key, value);
        }

        public IReadOnlyList<string> Keys() => Inner.Keys();

        public void DeleteKey(string key) => Inner.DeleteKey(key);

        /// <summary>
        /// Nothing to flush: Inner has the text as soon as SetString returns.
        /// </summary>
        public void Save()
        {
        }

        public string? MoveAside(string key) => Inner.MoveAside(key);

        public string? GetBackup(string key) => Inner.GetBackup(key);

        public string? MoveBackupAside(string key) => Inner.MoveBackupAside(key);
    }
}
