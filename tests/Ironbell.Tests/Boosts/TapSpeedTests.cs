/*
 * Clicks on open ground in a running shop and measures the effect on one walking and one buying
 * customer. RunUntil waits until both kinds exist, and OpenGround finds a point that the interface
 * doesn't cover, so that the click reaches the scene.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Boosts;

public class TapSpeedTests
{
    private const float Dt = 1f / 60f;

    [Fact]
    public void A_click_on_the_scene_doubles_walking_and_buying_for_about_a_second()
    {
        var shop = Game.Started();
        var scene = shop.Scene;
        var manager = shop.Manager;
        RunUntil(scene, () => manager.customers.Any(c => c.IsBuying) && manager.customers.Count > 1);
        var buyer = manager.customers.First(c => c.IsBuying);
        var walker = manager.customers.First(c => !c.IsBuying);
        var walk = Upgrades.Customer_speed_move;

        var input = scene.Input;
        input.MousePosition = OpenGround(scene);
        // The button is down for one frame and up in the next, because the input is read once a
        // frame.
        input.SetMouseButton(0, true);
        scene.Tick(Dt);
        input.SetMouseButton(0, false);
        // Read just before the frame that is measured, so the difference is that frame alone: 2 *
        // Dt while the boost holds, Dt afterwards.
        var bought = buyer.buing_left;
        scene.Tick(Dt);

        Assert.Equal(2f, ClickSpeed.Click_Boost_speed);
        Assert.Equal(walk * 2f, walker.speed);
        Assert.Equal(2f * Dt, buyer.buing_left - bought, 4);

        // The boost still holds after 0.9 seconds and is gone after 0.2 more, which puts its end
        // at about a second.
        shop.Run(0.9, Dt);
        Assert.Equal(walk * 2f, walker.speed);
        shop.Run(0.2, Dt);
        Assert.Equal(walk, walker.speed);
        bought = buyer.buing_left;
        scene.Tick(Dt);
        Assert.Equal(Dt, buyer.buing_left - bought, 4);
    }

    private static void RunUntil(Scene scene, Func<bool> done)
    {
        // Counts game time, so a shop where no customer ever buys fails after 120 seconds instead
        // of looping forever.
        for (var t = 0f; !done(); t += Dt)
        {
            Assert.True(t < 120f, "no customer reached the counter");
            scene.Tick(Dt);
        }
    }

    private static Vector2 OpenGround(Scene scene)
    {
        for (var y = scene.Screen.Height * 0.5f; y < scene.Screen.Height; y += 20f)
        {
            var point = new Vector2(scene.Screen.Width * 0.5f, y);
            if (!scene.Ui.IsPointerOverUi(point))
            {
                return point;
            }
        }
        throw new InvalidOperationException("the interface covers the middle of the screen");
    }
}
