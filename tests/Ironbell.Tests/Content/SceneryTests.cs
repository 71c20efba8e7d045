/*
 * Checks that the scenery pieces of each shop upgrade and the relics on the shelf follow the
 * levels of their rows. Each test starts its own shop, changes a row, ticks the scene so the world
 * catches up, and then reads activeSelf and LocalScale from the objects. Writing a row's level
 * directly costs nothing, while the tests that buy add money or reputation first. The save test
 * runs two shops in turn over one preference store, so the second sees just what the first wrote.
 */
using System.Numerics;
using Ironbell.Platform;
using Ironbell.Tests.Save;

namespace Ironbell.Tests.Content;

/// <summary>The shop upgrades and the relics show in the world as they are bought, loaded and reset.</summary>
public class SceneryTests
{
    /// <summary>
    /// Reads the layout file without starting a shop and yields one case for each scenery record.
    /// The upgrade name is the key by which the theory finds the row, the record and the scene
    /// group.
    /// </summary>
    public static IEnumerable<object[]> Upgrades() =>
        ContentFiles.Read<ShopLayout>("shop_layout.json").scenery.Select(s => new object[] { s.upgrade });

    [Fact]
    public void Every_shop_upgrade_shows_scenery_from_its_first_bought_level_to_its_last()
    {
        var shop = Game.Started();
        // Both sides are sorted, so their order is free, but a missing, extra or doubled upgrade
        // name fails.
        Assert.Equal(shop.ShopUpgradeRows.Select(r => r.name).Order(), shop.Layout.scenery.Select(s => s.upgrade).Order());
        foreach (var record in shop.Layout.scenery)
        {
            var row = shop.ShopUpgradeRows.Single(r => r.name == record.upgrade);
            // Level 1 is the state before any purchase, so a piece at level 1 would show unearned,
            // and one above level_Max could never show.
            Assert.All(record.pieces, p => Assert.InRange(p.level, 2, row.level_Max));
            // Without a piece at level 2 the first purchase would change nothing in the world.
            Assert.Contains(record.pieces, p => p.level == 2);
        }
    }

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void Each_level_shows_exactly_the_pieces_it_has_earned(string upgrade)
    {
        var shop = Game.Started();
        var row = shop.ShopUpgradeRows.Single(r => r.name == upgrade);
        var record = shop.Layout.scenery.Single(s => s.upgrade == upgrade);
        var group = shop.World.FindChild("Scenery " + upgrade)!;
        var shownBefore = 0;
        for (var level = 1; level <= row.level_Max; level++)
        {
            // The level is set without paying, and the tick after it lets the scenery follow.
            row.level = level;
            shop.Scene.Tick(Game.Frame);
            foreach (var piece in record.pieces)
            {
                // Single also fails when two children of the group share a piece's name.
                Assert.Equal(level >= piece.level, group.Children.Single(c => c.Name == piece.name).activeSelf);
            }
            var shown = group.Children.Count(c => c.activeSelf);
            Assert.True(shown >= shownBefore);
            shownBefore = shown;
        }
        // After the loop shownBefore holds the count at level_Max. It includes children that no
        // record names, so a stray active object fails here.
        Assert.Equal(record.pieces.Count, shownBefore);
    }

    [Fact]
    public void Waiting_benches_stand_one_for_each_level_bought_up_to_the_room_there_is()
    {
        var shop = Game.Started();
        var row = shop.ShopUpgradeRows.Single(r => r.name == "Waiting Benches");
        var benches = shop.World.FindChild("Scenery Waiting Benches")!.Children;
        Assert.Equal(row.level_Max - 1, benches.Count);
        // Levels 1, 2 and 7 expect 0, 1 and 6 benches, because the starting level has none.
        foreach (var level in new[] { 1, 2, 7, row.level_Max })
        {
            row.level = level;
            shop.Scene.Tick(Game.Frame);
            Assert.Equal(level - 1, benches.Count(b => b.activeSelf));
        }
    }

    [Fact]
    public void A_bought_level_pops_its_piece_in_on_game_time()
    {
        var shop = Game.Started();
        var row = shop.ShopUpgradeRows.Single(r => r.name == "Velvet Counter");
        var runner = shop.World.FindChild("Velvet Runner")!;
        Assert.False(runner.activeSelf);
        shop.Player.AddMoney(new BFloat(1, 9));

        row.CheckUpgrade();
        shop.Scene.Tick(Game.Frame);

        Assert.True(runner.activeSelf);
        Assert.True(runner.LocalScale.X < 0.5f);
        // With the time scale at zero a further second of frames must leave the runner small,
        // which shows that the pop follows scaled time.
        shop.Scene.Time.TimeScale = 0f;
        shop.Run(1, Game.Frame);
        Assert.True(runner.LocalScale.X < 0.5f, "the pop ran while the game stood still");
        shop.Scene.Time.TimeScale = 1f;
        shop.Run(1, Game.Frame);
        // The comparison is exact, so the pop has to finish on full scale within a second and not
        // merely come near it.
        Assert.Equal(Vector3.One, runner.LocalScale);
    }

    [Fact]
    public void A_loaded_game_shows_its_scenery_and_relics_at_once_and_a_rebirth_clears_the_scenery_only()
    {
        var store = new MemoryPreferenceStore();
        var played = SavedGame.Start(store);
        var benches = played.ShopUpgradeRows.Single(r => r.name == "Waiting Benches");
        played.Player.AddMoney(new BFloat(1, 9));
        played.Player.AddReputation(new BFloat(1, 9));
        // Two purchases take the row from level 1 to level 3, which earns the first two benches
        // and not the third.
        benches.CheckUpgrade();
        benches.CheckUpgrade();
        played.RelicRows[1].Upgrade();
        played.SaveNow();

        var shop = SavedGame.Start(store);

        var group = shop.World.FindChild("Scenery Waiting Benches")!;
        // The test runs no tick between the start and these checks, so loaded pieces must already
        // stand at full size, without the pop a purchase gives.
        Assert.Equal(new[] { true, true, false }, group.Children.Take(3).Select(b => b.activeSelf));
        Assert.All(group.Children.Take(2), b => Assert.Equal(Vector3.One, b.LocalScale));
        Assert.Equal(new[] { false, true, false }, shop.RelicShelf.Select(r => r.pieces[0].Obj.activeSelf));

        shop.Manager.Reincarnation();
        shop.Scene.Tick(Game.Frame);

        // The rebirth puts the scenery back to its unbought state, while the relic bought before
        // the save stays on its shelf.
        Assert.All(group.Children, b => Assert.False(b.activeSelf));
        Assert.True(shop.RelicShelf[1].pieces[0].Obj.activeSelf);
    }

    [Fact]
    public void A_relic_stands_on_the_shelf_behind_the_counter_once_it_has_a_level()
    {
        var shop = Game.Started();
        Assert.Equal(shop.Data.relic.Count, shop.RelicShelf.Count);
        Assert.All(shop.RelicShelf, r => Assert.False(r.pieces[0].Obj.activeSelf));
        shop.Player.AddReputation(new BFloat(1, 3));

        shop.RelicRows[2].Upgrade();
        shop.Scene.Tick(Game.Frame);

        // The whole sequence is compared, so this also requires exactly three relics on the shelf.
        Assert.Equal(new[] { false, false, true }, shop.RelicShelf.Select(r => r.pieces[0].Obj.activeSelf));
        var stand = shop.RelicShelf[2].pieces[0].Obj;
        Assert.Equal("Stand " + shop.Data.relic[2].name, stand.Name);
        var counter = shop.World.FindChild("Counter")!.Position;
        // A larger Z than the counter's counts as behind it, and the height limit keeps the relic
        // off the floor.
        Assert.True(stand.Position.Z > counter.Z && stand.Position.Y > 1.2f, "the relic is not on a shelf behind the counter");
    }
}
