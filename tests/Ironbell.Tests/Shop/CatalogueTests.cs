/*
 * Checks which rows of the shop's catalogue are revealed as money comes in, how a load rebuilds
 * them, and what the multiplier button does. Each test starts a new shop, changes its Data or
 * money, and reads the rows back at once without ticking in between. Items, rows and displays
 * share one index, so items[1] belongs to itemObjs[1] and itemsvisual[1].
 */
namespace Ironbell.Tests;

public class CatalogueTests
{
    private static bool[] Revealed(ShopScene shop) => shop.Shop.itemObjs.Select(r => r.IsAllow).ToArray();

    [Fact]
    public void A_new_shop_has_three_rows_with_only_the_first_revealed()
    {
        var shop = Game.Started();
        Assert.Equal(new[] { true, false, false }, Revealed(shop));
    }

    [Fact]
    public void Money_that_reaches_the_next_price_reveals_it_and_appends_a_row_in_the_same_walk()
    {
        var shop = Game.Started();
        // 600 reaches the second row's price but not the third's. The appended fourth row keeps
        // two hidden rows at the end.
        shop.Player.AddMoney(600);
        Assert.Equal(new[] { true, true, false, false }, Revealed(shop));
    }

    [Fact]
    public void A_levelled_first_row_whose_cost_exceeds_the_money_holds_back_every_reveal()
    {
        var shop = Game.Started();
        // The same 600 reveals a row in the test above, so here the first row's cost of 1000 alone
        // holds it back.
        shop.Data.items[0].cost = 1000;
        shop.Player.AddMoney(600);
        Assert.Equal(new[] { true, false, false }, Revealed(shop));
    }

    /// <summary>
    /// A load makes highest + 2 rows: 3, 4 and 7. Rows 1 and 2 stay hidden without a level, those
    /// from 3 to the highest are revealed, and the last is hidden, so highest 5 reveals 0, 3, 4 and
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { true, false, false })]
    [InlineData(2, new[] { true, false, false, false })]
    [InlineData(5, new[] { true, false, false, true, true, true, false })]
    public void A_load_builds_the_rows_up_to_the_highest_levelled_item(int highest, bool[] revealed)
    {
        var shop = Game.Started();
        shop.Shop.LoadGame(highest);
        Assert.Equal(revealed, Revealed(shop));
    }

    [Fact]
    public void After_a_load_every_levelled_row_is_on_sale_once_with_its_kind()
    {
        var shop = Game.Started();
        var items = shop.Data.items;
        items[1].level = 3;
        items[4].level = 2;
        shop.Shop.LoadGame(4);
        var catalogue = shop.Shop;
        Assert.Equal(new[] { TypeItem.weapon, TypeItem.armor, TypeItem.ring }, catalogue.Allowtypes);
        Assert.Single(catalogue.itemDicToBuy[TypeItem.armor]);

        // The multiplier is static and outlives a shop, so it is set here to make the purchase
        // cost one level.
        Upgrades.Count_buy = 1;
        shop.Player.AddMoney(catalogue.itemObjs[1].item.cost);
        catalogue.itemObjs[1].UpgradeItem();

        // The row was on sale since the load, so a further level must not list it a second time.
        Assert.Single(catalogue.itemDicToBuy[TypeItem.armor]);
        Assert.Empty(catalogue.itemDicToBuy[TypeItem.helm]);
        Assert.Equal(3, shop.Data.buyed_items);
    }

    [Fact]
    public void After_a_load_the_income_counts_the_loaded_levels_and_their_displays_show()
    {
        var shop = Game.Started();
        shop.Data.items[1].level = 1;
        shop.Data.items[1].income = 123;
        // Item 2 has an income but is given no level, so 456 must stay out of the sum.
        shop.Data.items[2].income = 456;
        shop.Shop.LoadGame(1);
        var expected = shop.Data.items[0].income + 123;
        Assert.True(shop.Shop.Income == expected);
        Assert.True(shop.Shop.itemsvisual[1].activeSelf);
    }

    [Fact]
    public void The_multiplier_button_cycles_and_labels_itself()
    {
        var shop = Game.WithPanel("OpenRecipe");
        var seen = new List<string>();
        var fired = 0;
        Upgrades.OnChange_CountBuy.AddListener(() => fired++);
        for (var i = 0; i < 6; i++)
        {
            shop.Scene.Ui.Press("CountBuy");
            seen.Add(shop.Shop.buttonCountbuy[0].text);
        }
        // Six presses go once round the cycle, starting and ending at X1.
        Assert.Equal(new[] { "X10", "X25", "X50", "X100", "X1000", "X1" }, seen);
        Assert.Equal(6, fired);
        Assert.Equal(1, Upgrades.Count_buy);
    }

    [Fact]
    public void The_catalogue_dresses_a_young_shop_and_every_item_has_its_own_model()
    {
        var items = Game.Started().Data.items;
        Assert.True(items.Count >= 35);
        // The first seven items must cover every kind, so that a shop with few rows can already
        // show each of them.
        Assert.Equal(Enum.GetValues<TypeItem>().Length, items.Take(7).Select(i => i.typeItem).Distinct().Count());
        Assert.All(Enum.GetValues<TypeItem>(), kind => Assert.True(items.Count(i => i.typeItem == kind) >= 4, kind.ToString()));
        // Joins a model's parts into one text, so two items built from the same parts in the same
        // order count as duplicates.
        var looks = items.Select(i => string.Join(";", i.model!.Parts)).ToList();
        Assert.Equal(items.Count, looks.Distinct().Count());
        Assert.All(items, i => Assert.True(Ironbell.Platform.ModelLibrary.TryGet(i.model!.Name, out _)));
        Assert.All(items, i => Assert.Equal("model:" + i.model!.Name, i.sprite));
    }
}
