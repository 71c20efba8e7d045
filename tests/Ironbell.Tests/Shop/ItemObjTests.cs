/*
 * Checks what buying levels does to one item row: its cost, income, stage, multiplier, sounds,
 * preview text and the shop's stock. Most tests take row zero of a started shop, which is already
 * at level 1, and go through Buy, which pays in exactly the price of the wanted levels before
 * upgrading. A stage is reached at every 25 levels and multiplies the income, so many of the
 * expected numbers depend on which multiples of 25 a purchase lands on or passes.
 */
namespace Ironbell.Tests;

public class ItemObjTests
{
    /// <summary>
    /// The cost growth per level. It is a float literal, so the stored value is slightly under
    /// 1.13, which is why one level raises a cost of 10 to 11.29999995 and not to 11.3.
    /// </summary>
    private static readonly BFloat M = 1.13f;

    private static (ShopScene Game, ItemObj Row) RowZero()
    {
        var shop = Game.Started();
        return (shop, shop.Shop.itemObjs[0]);
    }

    /// <summary>
    /// Count_buy is static and is read by the upgrade, so it must be set before UpgradeItem. It
    /// keeps its value after the call.
    /// </summary>
    private static void Buy(ShopScene shop, ItemObj row, int count)
    {
        Upgrades.Count_buy = count;
        shop.Player.AddMoney(Upgrades.CostMultV2(row.item.cost, M, count));
        row.UpgradeItem();
    }

    [Fact]
    public void One_level_costs_the_cost_and_raises_it_by_the_growth()
    {
        var (shop, row) = RowZero();
        Buy(shop, row, 1);
        Assert.Equal(2, row.item.level);
        Assert.Equal(11.299999952316284, row.item.cost.GetDouble(), 9);
        Assert.True(shop.Data.PlayerMoney == 0);
        Assert.Equal(20.0 / 3, row.item.income.GetDouble(), 9);
    }

    /// <summary>
    /// Each plan adds 99 levels to the starting one. The first passes every stage in one purchase,
    /// the second lands exactly on 25, 50, 75 and 100, and the third goes 11, 61, 100, passing two
    /// stages at once.
    /// </summary>
    public static TheoryData<int[]> StagePlans() => new()
    {
        new[] { 99 },
        new[] { 24, 25, 25, 25 },
        new[] { 10, 50, 39 },
    };

    [Theory]
    [MemberData(nameof(StagePlans))]
    public void Reaching_level_100_gives_stage_4_and_mult_240_however_it_is_bought(int[] purchases)
    {
        var (shop, row) = RowZero();
        foreach (var count in purchases)
        {
            Buy(shop, row, count);
        }
        Assert.Equal((100, 4), (row.item.level, row.item.stage));
        Assert.Equal(240, row.item.mult.GetDouble(), 9);
        // Income is 10/3 per level times the multiplier: 10/3 * 100 * 240 = 80000.
        Assert.Equal(10.0 / 3 * 100 * 240, row.item.income.GetDouble(), 6);
    }

    /// <summary>
    /// From level 1 the first plan goes to 24, 25, 26 and the second to 11, 21, 31, so the sound
    /// belongs to the purchase that reaches or passes 25. Ninety-nine levels pass several stages
    /// but still play it once.
    /// </summary>
    public static TheoryData<int[], bool[]> StageSounds() => new()
    {
        { new[] { 23, 1, 1 }, new[] { false, true, false } },
        { new[] { 10, 10, 10 }, new[] { false, false, true } },
        { new[] { 99 }, new[] { true } },
    };

    [Theory]
    [MemberData(nameof(StageSounds))]
    public void A_purchase_that_reaches_a_new_stage_adds_the_stage_sound_to_the_upgrade_sound(int[] purchases, bool[] stageUp)
    {
        var (shop, row) = RowZero();
        for (var i = 0; i < purchases.Length; i++)
        {
            var before = shop.Scene.Audio.TotalPlayed;
            Buy(shop, row, purchases[i]);
            // The clips are taken from the end of the history, as many as this purchase added, so
            // sounds of earlier purchases don't count.
            var played = shop.Scene.Audio.History.TakeLast(shop.Scene.Audio.TotalPlayed - before).Select(s => s.Clip.Name);
            Assert.Equal(stageUp[i] ? new[] { "upgrade", "stageup" } : new[] { "upgrade" }, played);
        }
    }

    [Theory]
    [InlineData(19, 20, 2500000)]
    [InlineData(39, 40, 1000000000)]
    [InlineData(3, 4, 20)]
    [InlineData(5, 6, 3)]
    public void A_stage_takes_the_last_cap_entry_that_divides_it(int fromStage, int toStage, double factor)
    {
        var (shop, row) = RowZero();
        // The row is put exactly on fromStage with a multiplier of 1, so after the 25 levels
        // bought here the multiplier equals the factor of the new stage alone.
        row.item.level = fromStage * 25;
        row.item.stage = fromStage;
        row.item.mult = 1;
        row.item.cost = 1;
        Buy(shop, row, (toStage - fromStage) * 25);
        Assert.Equal(factor, row.item.mult.GetDouble(), 6);
    }

    /// <summary>
    /// Going from level 1 to 2 or from 10 to 20 doubles the income. From 24 to 25 the first stage
    /// doubles it as well: 25 / 24 * 2 = 2.083, a gain of 108.3%.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "+ 100%")]
    [InlineData(24, 1, "+ 108.3%")]
    [InlineData(10, 10, "+ 100%")]
    public void The_preview_shows_the_income_gain_in_percent(int level, int count, string expected)
    {
        var (_, row) = RowZero();
        row.item.level = level;
        row.ChangeIncome();
        Upgrades.Count_buy = count;
        Assert.Equal(expected, row.addsellcost!.text);
    }

    [Fact]
    public void An_unowned_item_previews_the_income_it_would_bring()
    {
        var shop = Game.Started();
        var row = shop.Shop.itemObjs[1];
        var income = Upgrades.ValueMult(row.item.base_cost, 1, 1);
        Assert.Equal("+ " + income.ToString(Upgrades.format), row.addsellcost!.text);
    }

    [Fact]
    public void An_unaffordable_purchase_changes_nothing()
    {
        var (shop, row) = RowZero();
        var before = (row.item.level, row.item.cost, row.item.income, shop.Data.PlayerMoney);
        Assert.False(row.upgrade!.interactable);
        // Called directly, past the disabled button, so the upgrade itself must refuse when the
        // money is short.
        row.UpgradeItem();
        Assert.Equal(before, (row.item.level, row.item.cost, row.item.income, shop.Data.PlayerMoney));
    }

    [Fact]
    public void A_first_purchase_shows_the_display_and_its_table_and_puts_the_item_on_sale()
    {
        var shop = Game.Started();
        // Rows 3 and 4 are revealed first, because a new game has not reached them. The item's
        // display and the table that is its parent both start hidden.
        shop.Shop.SpawnNextRecipe(3, false);
        shop.Shop.SpawnNextRecipe(4, false);
        var row = shop.Shop.itemObjs[4];
        var display = shop.Shop.itemsvisual[4];
        Assert.False(display.ActiveInHierarchy);
        Assert.False(display.Parent!.activeSelf);
        Buy(shop, row, 1);
        Assert.True(display.ActiveInHierarchy);
        Assert.Contains(row, shop.Shop.itemDicToBuy[row.item.typeItem]);
        Assert.Contains(row.item.typeItem, shop.Shop.Allowtypes);
        Assert.Equal(4, shop.Data.Highest_Buyed_item_id);
        // Item zero is owned from the start, so this purchase makes two.
        Assert.Equal(2, shop.Data.buyed_items);
    }
}
