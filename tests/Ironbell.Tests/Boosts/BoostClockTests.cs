/*
 * Checks the countdown of the two boosts and the badges that show them. The clock gathers frame
 * time and takes off one second per frame at most, so the tests choose frame lengths whose sums
 * are easy to follow. Boosts are started with BoostOn or by setting their fields, and the effect
 * is read from the static factors in Upgrades, the time labels and the badge images.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Boosts;

public class BoostClockTests
{
    [Fact]
    public void After_a_long_frame_the_clock_ticks_once_then_once_a_frame_until_it_has_caught_up()
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
        // The start-up frame is already loaded play: half a second is left on the clock after two.
        shop.Scene.Tick(0.25f);
        shop.Scene.Tick(0.25f);
        var speed = shop.Manager.boosts[0];
        speed.BoostOn();

        var left = new List<float>();
        var labels = new List<string>();
        // The clock holds 0.5 seconds, and the first frame makes that 3.0. One second goes per
        // frame: 299 with 2.0 left, 298 with 1.01, 297 with 0.02, and then too little remains for
        // another tick.
        foreach (var dt in new[] { 2.5f, 0.01f, 0.01f, 0.01f })
        {
            shop.Scene.Tick(dt);
            left.Add(speed.time_now);
            labels.Add(shop.Shop.Boost_Speed_time!.text);
        }

        Assert.Equal(new[] { 299f, 298f, 297f, 297f }, left);
        Assert.Equal(new[] { "00:04:59", "00:04:58", "00:04:57", "00:04:57" }, labels);
        Assert.Equal("00:00:00", shop.Shop.Boost_Money_time!.text);
    }

    [Fact]
    public void Before_the_game_has_loaded_the_clock_stands_still()
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
        shop.Scene.Tick(1f / 60f);
        var speed = shop.Manager.boosts[0];
        speed.BoostOn();
        // Cleared only after the loading frame, so the five seconds that follow would count down
        // if the clock ignored the flag.
        shop.Manager.isLoad = false;

        shop.Run(5, 0.5f);

        Assert.Equal(speed.timeMax, speed.time_now);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_badge_lights_up_at_its_sprites_size_while_its_boost_runs_and_goes_dark_when_it_ends(int id)
    {
        var shop = Game.Started();
        var boost = shop.Manager.boosts[id];
        var badge = id == 0 ? shop.Shop.Boost_AD_speed! : shop.Shop.Boost_AD_money!;
        var centre = Centre(badge);
        // Distinct sizes, so a badge that kept its old size would show.
        Assert.NotEqual(SpriteSizes.Of(boost.Fon_on), SpriteSizes.Of(boost.Fon_off));
        AssertBadge(badge, boost.Fon_off, lit: false);

        // BoostOn starts the countdown from timeMax, so the shorter time has to be set first. The
        // boost is still on after 2.5 seconds and over at 3.
        boost.timeMax = 3;
        boost.BoostOn();
        AssertBadge(badge, boost.Fon_on, lit: true);
        shop.Run(2.5, 0.25f);
        Assert.True(boost.is_On);
        shop.Run(0.5, 0.25f);

        Assert.False(boost.is_On);
        Assert.Equal(1f, id == 0 ? Upgrades.Boost_Move : Upgrades.Boost_Money);
        AssertBadge(badge, boost.Fon_off, lit: false);
        // The two sprites differ in size, so the badge has to grow and shrink evenly about its
        // middle to end where it began.
        Assert.Equal(centre, Centre(badge));
    }

    [Fact]
    public void A_boost_that_already_runs_when_the_scene_is_created_applies_its_factor_and_lights_its_badge()
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
        var money = shop.Manager.boosts[1];
        // The fields are set directly because BoostOn would apply the factor itself and leave
        // Awake nothing to prove.
        money.is_On = true;
        money.time_now = 100;
        // The creation step as a scene whose asset says the boost runs would run it.
        shop.Manager.Awake();

        Assert.Equal(money.value_boost, Upgrades.Boost_Money);
        AssertBadge(shop.Shop.Boost_AD_money!, money.Fon_on, lit: true);
        // Awake must take up the running countdown where it stands and not restart it from
        // timeMax.
        Assert.Equal(100f, money.time_now);
    }

    private static void AssertBadge(Image badge, string sprite, bool lit)
    {
        Assert.Equal(sprite, badge.sprite);
        // The distance between the two offsets is the badge's size, which must be that of the
        // sprite now shown.
        Assert.Equal(SpriteSizes.Of(sprite), badge.offsetMax - badge.offsetMin);
        // The badge's first child is active exactly while the boost runs.
        Assert.Equal(lit, badge.Owner.Children[0].activeSelf);
    }

    private static System.Numerics.Vector2 Centre(Image image) => (image.offsetMin + image.offsetMax) / 2f;
}
