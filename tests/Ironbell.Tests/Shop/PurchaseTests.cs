/*
 * Checks what a customer takes and pays when BuyItem_Customer is called directly, without the
 * customer walking through the shop. WithKinds replaces the stock with chosen kinds and Draws
 * repeats the purchase many times, since the choice is random. The later tests use an ordinary
 * started shop, where item zero at level 1 gives an income of 10/3.
 */
namespace Ironbell.Tests;

public class PurchaseTests
{
    /// <summary>A started shop whose buyable kinds are exactly these, each with one row.</summary>
    private static ShopScene WithKinds(params TypeItem[] kinds)
    {
        // The lists are emptied but their keys stay in the dictionary. Each new row gets its shop
        // and item before it is handed to AddItemToBuy, which files it under the item's kind.
        var shop = Game.Started();
        var catalogue = shop.Shop;
        catalogue.Allowtypes.Clear();
        foreach (var list in catalogue.itemDicToBuy.Values)
        {
            list.Clear();
        }
        foreach (var kind in kinds)
        {
            var row = catalogue.itemObjs[0].Owner.AddComponent<ItemObj>();
            row.shop = catalogue;
            row.item = new Item { name = kind.ToString(), typeItem = kind };
            catalogue.AddItemToBuy(row);
        }
        return shop;
    }

    private static List<List<TypeItem>> Draws(ShopScene shop, int times) =>
        Enumerable.Range(0, times).Select(_ => shop.Shop.BuyItem_Customer(false).Select(i => i.typeItem).ToList()).ToList();

    /// <summary>
    /// Each entry is a pool with the fewest and most items one customer may take from it. Weapons
    /// and rings can come twice, so those pools vary; helm with armor always gives two, and the
    /// three single kinds always give three.
    /// </summary>
    public static TheoryData<TypeItem[], int, int> Pools() => new()
    {
        { new[] { TypeItem.weapon }, 1, 2 },
        { new[] { TypeItem.helm, TypeItem.armor }, 2, 2 },
        { new[] { TypeItem.ring }, 1, 2 },
        { new[] { TypeItem.ring, TypeItem.helm }, 2, 3 },
        { new[] { TypeItem.weapon, TypeItem.ring }, 2, 3 },
        { new[] { TypeItem.mount, TypeItem.wing, TypeItem.backpack }, 3, 3 },
    };

    [Theory]
    [MemberData(nameof(Pools))]
    public void A_customer_takes_at_most_two_weapons_one_of_each_other_kind_and_rings_until_both_hands_are_full(TypeItem[] pool, int fewest, int most)
    {
        var draws = Draws(WithKinds(pool), 200);
        Assert.All(draws, d =>
        {
            Assert.InRange(d.Count, fewest, most);
            Assert.True(d.Count(k => k == TypeItem.weapon) <= 2);
            Assert.All(d.Where(k => k is not (TypeItem.weapon or TypeItem.ring)).GroupBy(k => k), g => Assert.Single(g));
            // The position of the second weapon in the draw, or -1 if there are fewer than two.
            // Once two weapons are held the hands are full, so at most one ring may still follow.
            var secondWeapon = d.Select((k, i) => (k, i)).Where(x => x.k == TypeItem.weapon).Skip(1).Select(x => x.i).FirstOrDefault(-1);
            Assert.True(secondWeapon < 0 || d.Skip(secondWeapon + 1).Count(k => k == TypeItem.ring) <= 1);
        });
        // A pool with a range must show more than one count within the 200 draws, and a pool with
        // a fixed count must not vary.
        Assert.Equal(most > fewest, draws.Select(d => d.Count).Distinct().Count() > 1);
    }

    [Fact]
    public void With_nothing_on_sale_the_customer_takes_nothing_and_still_pays()
    {
        var shop = WithKinds();
        var before = shop.Data.PlayerMoney;
        Assert.Empty(shop.Shop.BuyItem_Customer(false));
        Assert.True(shop.Data.PlayerMoney == before + shop.Shop.Income);
    }

    [Fact]
    public void A_kind_left_without_rows_is_skipped()
    {
        var shop = WithKinds(TypeItem.helm);
        // The kind is allowed but its list of rows is empty, so a draw that picks it must move on
        // without an item.
        shop.Shop.Allowtypes.Add(TypeItem.armor);
        var draws = Draws(shop, 50);
        Assert.All(draws, d => Assert.Equal(new[] { TypeItem.helm }, d));
    }

    /// <summary>
    /// Only the gold customer is paid five times the income: 10/3 * 5 = 50/3. The other pays the
    /// plain 10/3 although the power is set.
    /// </summary>
    [Theory]
    [InlineData(true, 50.0 / 3)]
    [InlineData(false, 10.0 / 3)]
    public void A_gold_customer_pays_the_income_times_the_gold_power(bool isGold, double paid)
    {
        var shop = Game.Started();
        Upgrades.Customer_gold_Power = 5;
        shop.Shop.BuyItem_Customer(isGold);
        Assert.Equal(paid, shop.Data.PlayerMoney.GetDouble(), 9);
        Assert.Contains(shop.Scene.Audio.History, s => s.Clip == shop.SounManager.s_buy);
    }

    [Fact]
    public void The_income_counts_only_items_with_a_level()
    {
        var shop = Game.Started();
        // Item 1 has level 0 in a new game, so its income of 1000 must stay out of the sum when
        // the shop reckons it again.
        shop.Data.items[1].income = 1000;
        shop.Shop.ChangeIncome();
        Assert.Equal(10.0 / 3, shop.Shop.Income.GetDouble(), 9);
    }

    [Fact]
    public void A_coin_label_shows_the_amount_rises_and_vanishes()
    {
        var shop = Game.Started();
        shop.Shop.BuyItem_Customer(false);
        var coin = shop.Shop.Parent_coin!.Children.Last().GetComponent<CoinUI>()!;
        Assert.Equal(shop.Shop.Income.ToString(Upgrades.format), coin.cost!.text);
        var start = coin.Owner.Position.Y;
        shop.Scene.Tick(0.5f);
        Assert.Equal(start + coin.speed * 0.5f, coin.Owner.Position.Y, 3);
        // Longer than the label's whole lifetime, so it is gone whatever part the first half
        // second used up.
        shop.Scene.Tick(coin.time + 0.01f);
        Assert.True(coin.Destroyed);
    }
}
