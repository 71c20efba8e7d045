/*
 * Checks how the player's gold and fame reach the labels, the rebirth button and the relic rows.
 * Each test starts a real scene through Game.Started and runs no further frame, so whatever the
 * display shows has to be written inside the call that changed the value.
 */
namespace Ironbell.Tests;

public class PlayerTests
{
    [Fact]
    public void The_rebirth_button_shows_only_after_strictly_more_than_a_billion_earned()
    {
        var shop = Game.Started();
        var player = shop.Player;
        Assert.False(shop.ReincarnateButton.Owner.activeSelf);
        // Subtracting what has already been earned brings the total to exactly 1e9, the highest
        // amount that still hides the button; one more gold then crosses the limit.
        player.AddMoney(new BFloat(1, 9) - shop.Data.MoneyGlobal);
        Assert.False(shop.ReincarnateButton.Owner.activeSelf);
        player.AddMoney(1);
        Assert.True(shop.ReincarnateButton.Owner.activeSelf);
    }

    [Fact]
    public void Spending_leaves_the_earned_display_and_the_rebirth_button_alone()
    {
        var shop = Game.Started();
        shop.Player.AddMoney(new BFloat(2, 9));
        var earned = shop.Player.text_GoldEarned!.text;
        shop.Player.RemoveMoney(new BFloat(1.5, 9));
        Assert.Equal(earned, shop.Player.text_GoldEarned.text);
        Assert.True(shop.ReincarnateButton.Owner.activeSelf);
        Assert.Equal((shop.Data.PlayerMoney).ToString(Upgrades.format), shop.Player.text_money!.text);
    }

    /// <summary>
    /// The expected fame is (earned / 1e6)^0.1: 1e9 gives 1000^0.1 = 1.99526, and 1e16 gives
    /// (1e10)^0.1 = 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1e6, 1)]
    [InlineData(1e9, 1.99526)]
    [InlineData(1e16, 10)]
    public void A_rebirth_would_give_the_tenth_root_of_millions_earned(double earned, double fame)
    {
        var shop = Game.Started();
        shop.Data.MoneyGlobal = earned;
        Assert.Equal(fame, shop.Player.ReputationCalculate().GetDouble(), 4);
    }

    [Fact]
    public void The_fame_bonus_labels_show_the_gold_bonus_in_percent()
    {
        var shop = Game.Started();
        Assert.Equal("+0%", shop.Player.text_FameBonus!.text);
        shop.Player.AddReputation(8);
        Assert.Equal("+200%", shop.Player.text_FameBonus.text);
        Assert.Equal("+200%", shop.Player.text_FameBonus2!.text);
        Assert.Equal("8", shop.Player.text_reputation2!.text);
    }

    [Fact]
    public void A_format_change_rewrites_the_display()
    {
        var shop = Game.Started();
        shop.Player.AddMoney(12345);
        // Only the assignment happens between the deposit and the checks, so setting the static
        // format has to trigger the rewrite by itself.
        Upgrades.format = BFloatStringFormat.UseLetters;
        Assert.EndsWith("k", shop.Player.text_money!.text);
        Assert.EndsWith("k", shop.Player.text_GoldEarned!.text);
    }

    [Fact]
    public void A_relic_effect_refreshes_only_the_first_row_showing_it()
    {
        var shop = Game.Started();
        var first = shop.RelicRows[0];
        var twin = shop.RelicRows[1];
        // Two rows now share one effect, and the marker text reveals which of them ChangeEffect
        // rewrites: the search stops at the first match.
        twin.effect = first.effect;
        first.TextLevel!.text = "stale";
        twin.TextLevel!.text = "stale";
        shop.Player.ChangeEffect(first.effect);
        Assert.NotEqual("stale", first.TextLevel.text);
        Assert.Equal("stale", twin.TextLevel.text);
    }
}
