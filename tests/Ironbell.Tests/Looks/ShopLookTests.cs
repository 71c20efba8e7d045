/*
 * Checks the authored shop looks as data, then plays them through a started shop: bought and worn
 * from the looks panel, refused for want of diamonds, and carried over a save and a new start.
 * What is worn is judged by the colour of the materials, what is paid by the diamonds left.
 */
using Ironbell.Platform;
using Ironbell.Tests.Save;

namespace Ironbell.Tests.Looks;

public class ShopLookTests
{
    private static readonly List<ShopLookRecord> Authored = ContentFiles.Read<List<ShopLookRecord>>("shop_looks.json");

    [Fact]
    public void At_least_six_looks_dress_the_floor_walls_banners_and_counter_with_materials_of_the_layout()
    {
        var layout = ContentFiles.Read<ShopLayout>("shop_layout.json");

        Assert.True(Authored.Count >= 6);
        // The slots are sorted before the comparison, so the expected names stand in alphabetical
        // order; a slot beyond these four fails here too.
        Assert.Equal(new[] { "banners", "counter", "floor", "walls" }, Authored.Select(l => l.slot).Distinct().Order());
        // No id occurs twice; the tests below pick looks with Single, which throws on a duplicate.
        Assert.Equal(Authored.Count, Authored.Select(l => l.id).Distinct().Count());
        Assert.All(Authored, l =>
        {
            Assert.True(l.cost > 0);
            Assert.InRange(l.id.Length, 1, SaveCheck.MaxNameLength);
            Assert.All(l.colors.Keys, m => Assert.Contains(m, layout.materials.Keys));
        });
    }

    [Fact]
    public void A_look_is_bought_with_diamonds_only_colours_its_part_and_changes_no_figure_of_the_economy()
    {
        var shop = Game.Started();
        var look = shop.ShopLooks.records.Single(l => l.id == "counter_marble");
        // The material is fetched once and its colour read again after each press, so the look has
        // to recolour this very object; a new material put in its place would leave the old colour
        // here.
        var counter = DrawnWith(shop, "Counter", "counter");
        var built = counter.color;
        var floor = DrawnWith(shop, "Floor Boards 1", "floor");
        var floorBuilt = floor.color;
        shop.Player.AddMoney(12345);
        shop.Player.AddReputation(7);
        // Three diamonds more than the price, so exactly 3 must be left once it is paid.
        shop.Player.AddDiamond(look.cost + 3);
        // Taken after the deposits and before the purchase, so that only the look could make a
        // difference.
        var before = (shop.Data.PlayerMoney, shop.Data.Reputation, shop.Shop.Income, Upgrades.Gold_boost_on_sell, Upgrades.Customer_speed_move, Upgrades.Customer_max);

        shop.ToggleLooks();
        Assert.True(shop.Scene.Ui.Press(LooksPanelView.ChoiceButton + look.id));

        Assert.Equal(3, shop.Data.Diamond.GetDouble(), 9);
        Assert.Equal(look.ColorOf("counter"), counter.color);
        Assert.NotEqual(built, counter.color);
        Assert.Equal(before, (shop.Data.PlayerMoney, shop.Data.Reputation, shop.Shop.Income, Upgrades.Gold_boost_on_sell, Upgrades.Customer_speed_move, Upgrades.Customer_max));
        Assert.Equal(floorBuilt, floor.color);

        Assert.True(shop.Scene.Ui.Press(LooksPanelView.ChoiceButton + "counter_as_built"));
        Assert.Equal(built, counter.color);
        // The look is owned by now: wearing it again must leave the 3 diamonds untouched.
        Assert.True(shop.Scene.Ui.Press(LooksPanelView.ChoiceButton + look.id));
        Assert.Equal(3, shop.Data.Diamond.GetDouble(), 9);
    }

    // The material of that name on the shape of that object of the world, as the renderer draws it.
    private static Material DrawnWith(ShopScene shop, string objectName, string material)
    {
        // A missing object or shape ends the test with a null reference, and a material name not
        // on the shape makes First throw.
        var shape = shop.World.FindChild(objectName)!.GetComponent<Shape>()!;
        return shape.materials.First(m => m.Name == material);
    }

    [Fact]
    public void Without_the_diamonds_a_look_is_refused_with_a_note_and_nothing_changes()
    {
        var shop = Game.Started();
        var look = shop.ShopLooks.records.Single(l => l.id == "banners_gold");
        // One diamond short, the nearest amount that must still be refused.
        shop.Player.AddDiamond(look.cost - 1);

        shop.ToggleLooks();
        shop.Scene.Ui.Press(LooksPanelView.ChoiceButton + look.id);

        Assert.Equal(look.cost - 1, shop.Data.Diamond.GetDouble());
        Assert.Empty(shop.Data.looks_owned);
        Assert.Contains("costs", shop.Toasts.Shown);
        Assert.NotEqual(look.ColorOf("banner"), shop.MaterialNamed("banner").color);
    }

    [Fact]
    public void Looks_owned_and_worn_are_saved_and_worn_again_at_the_next_start_and_one_of_a_later_version_is_ignored()
    {
        var store = new MemoryPreferenceStore();
        var shop = SavedGame.Start(store);
        shop.Player.AddDiamond(200);
        var walls = shop.ShopLooks.records.Single(l => l.id == "walls_forest");
        var floor = shop.ShopLooks.records.Single(l => l.id == "floor_slate");
        // Null means the choice went through: both prices are missing from the 200 diamonds after
        // the restart.
        Assert.Null(shop.ShopLooks.Choose(floor));
        Assert.Null(shop.ShopLooks.Choose(walls));
        // Takes the floor's look off without giving it up: the next start shows the floor in the
        // layout's colour, yet the look is still owned.
        shop.ShopLooks.Wear("floor", null);
        // An id that no look has: the next start must get past it and leave it in the stored save.
        shop.Data.looks_worn.Add("roof_of_a_later_version");
        shop.SaveNow();

        var again = SavedGame.Start(store);

        Assert.Equal(walls.ColorOf("wall"), again.MaterialNamed("wall").color);
        Assert.Equal(again.Layout.materials["floor"].ToMaterial("floor").color, again.MaterialNamed("floor").color);
        Assert.True(again.ShopLooks.Owns(floor));
        Assert.Equal(200 - walls.cost - floor.cost, again.Data.Diamond.GetDouble(), 9);
        Assert.Contains("roof_of_a_later_version", SavedGame.Read(store).looks_worn!);
    }
}
