/*
 * Checks that the Crowd option overrides the customer limit and spawn time a save brings, and that
 * the shop then fills beyond the saved limit.
 */
using Ironbell.Platform;
using Ironbell.Tests.Save;

namespace Ironbell.Tests.Customers;

public class CrowdFillTests
{
    [Fact]
    public void A_crowd_is_let_in_once_the_start_up_has_applied_the_save_and_comes_quickly()
    {
        var store = new MemoryPreferenceStore();
        SavedGame.Played(store).SaveNow();
        SavedGame.Start(store);
        // Upgrades is static, so the saved limit has to be read before the crowded scene
        // overwrites it.
        var savedDoor = Upgrades.Customer_max;

        var crowded = ShopScene.Build(new ShopSceneOptions { Seed = 1, Store = store, Crowd = 40 });
        crowded.Scene.Tick(Game.Frame);
        Assert.Equal((40f, 0.05f), (Upgrades.Customer_max, Upgrades.Customer_speed_spawn));
        crowded.Run(20, 0.1f);

        Assert.True(savedDoor < 40f);
        Assert.InRange(crowded.Manager.customers.Count, savedDoor + 1, 40);
    }
}
