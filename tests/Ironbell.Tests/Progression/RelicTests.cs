/*
 * Tests of the relic panel, driven through its rows as a player's press would drive them. Each
 * test builds a game with the panel open, sets the relic and the reputation by hand, calls Upgrade
 * on the row, then compares relic, labels and purse. A row and its relic share an index, and the
 * stats a relic feeds are static members of Upgrades.
 */
namespace Ironbell.Tests;

public class RelicTests
{
    [Fact]
    public void A_purchase_is_capped_at_the_maximum_while_the_row_shows_the_full_count()
    {
        var shop = Game.WithPanel("OpenRelics");
        var relic = shop.Data.relic[0];
        var row = shop.RelicRows[0];
        // Two levels remain, 10 - 8 = 2, so the press may charge CostUpgrade(2) although the label
        // quotes CostUpgrade(100). The price is taken before the press, while the level is still
        // 8. Exactly that much is granted, so a remainder of zero proves what was charged.
        relic.level = 8;
        relic.Max_level = 10;
        Upgrades.Count_buy = 100;
        Assert.Equal(relic.CostUpgrade(100).ToString(Upgrades.format), row.TextCost!.text);
        var capped = relic.CostUpgrade(2);
        shop.Player.AddReputation(capped);

        row.Upgrade();

        Assert.Equal(10, relic.level);
        Assert.True(shop.Data.Reputation == 0);
        Assert.True(row.isMax);
        Assert.False(row.upgr!.interactable);
    }

    [Fact]
    public void A_relic_restored_at_its_maximum_without_IsMax_is_closed_by_its_first_free_press()
    {
        var shop = Game.WithPanel("OpenRelics");
        var relic = shop.Data.relic[1];
        var row = shop.RelicRows[1];
        // The level stands at its maximum while the flag denies it, so the row still offers a
        // price. The press must set the flag and close the button without taking the reputation or
        // adding a level.
        relic.level = relic.Max_level;
        relic.IsMax = false;
        shop.Player.AddReputation(relic.GetCostMult());
        row.TextUpdate();
        Assert.True(row.upgr!.interactable);
        Assert.Equal(relic.GetCostMult().ToString(Upgrades.format), row.TextCost!.text);
        var value = relic.effect_value;

        row.Upgrade();

        Assert.True(relic.IsMax);
        Assert.Equal(value, relic.effect_value);
        Assert.Equal(relic.Max_level, relic.level);
        Assert.False(row.upgr.interactable);
        Assert.True(shop.Data.Reputation == relic.GetCostMult());
    }

    [Fact]
    public void A_relic_level_shows_its_art_and_replaces_the_shop_value()
    {
        var shop = Game.WithPanel("OpenRelics");
        var row = shop.RelicRows[2];
        var relic = shop.Data.relic[2];
        Assert.False(row.ArtObj!.activeSelf);
        Assert.True(row.ObjOff!.activeSelf);
        shop.Player.AddReputation(relic.cost);
        row.Upgrade();
        Assert.Equal(1, relic.level);
        Assert.True(row.ArtObj.activeSelf);
        Assert.False(row.ObjOff.activeSelf);
        Assert.True(Upgrades.Gold_mult == relic.effect_value);
        Assert.Contains(shop.Scene.Log.Lines, l => l.Text == relic.name + "  " + relic.effect_value.ToString(BFloatStringFormat.UseLetters));
    }

    [Theory]
    [InlineData(Effect.goldCustomer_chance, "%")]
    [InlineData(Effect.gold_mult, "")]
    public void Only_the_gold_chance_row_shows_a_percent_sign(Effect effect, string suffix)
    {
        var shop = Game.WithPanel("OpenRelics");
        var row = shop.RelicRows[0];
        // Changing the effect on the row alone leaves the relic's value as it was, so the suffix
        // is the only thing that can differ between the cases.
        row.effect = effect;
        row.TextUpdate();
        Assert.Equal(shop.Data.relic[0].effect_value.ToString(Upgrades.format) + suffix, row.Value!.text);
    }

    [Fact]
    public void A_level_of_the_fame_bonus_relic_shows_the_new_bonus_at_once_in_both_places()
    {
        var shop = Game.WithPanel("OpenRelics");
        var index = shop.Data.relic.FindIndex(r => r.effect == Effect.reputation_goldMult);
        var relic = shop.Data.relic[index];
        // The extra 10 is left after paying, so the bonus is worked out from a reputation that
        // isn't zero.
        shop.Player.AddReputation(relic.cost + 10);
        var before = shop.Player.text_FameBonus!.text;

        shop.RelicRows[index].Upgrade();

        var paid = "+" + (shop.Data.Reputation * Upgrades.Reputation_gold_mult * 100).ToString(Upgrades.format) + "%";
        // Guards the next check: had the text not changed, a label left stale would pass it.
        Assert.NotEqual(before, paid);
        Assert.Equal((paid, paid), (shop.Player.text_FameBonus.text, shop.Player.text_FameBonus2!.text));
    }
}
