using System.Reflection;
using Ironbell.Platform;

namespace Ironbell.Tests;

/// <summary>A long session reborn again and again holds no more than a short one.</summary>
public class RebirthLeakTests
{
    [Fact]
    public void A_hundred_rebirths_leave_the_listeners_scene_objects_and_components_of_the_first()
    {
        var shop = Game.Started();
        var after = new List<(int Listeners, int Objects, int Components)>();
        for (var i = 0; i < 100; i++)
        {
            // Money enough to reveal rows, then every press that re-prices them.
            shop.Player.AddMoney(new BFloat(1, 12));
            shop.Scene.Ui.Press("CountBuy");
            shop.Scene.Tick(Game.Frame);
            shop.Manager.Reincarnation();
            shop.Scene.Tick(Game.Frame);
            after.Add((Listeners(), Objects(shop.Scene), shop.Scene.Components.Count));
        }

        Assert.Equal(after[0], after[^1]);
    }

    [Fact]
    public void A_rebirth_builds_only_the_rows_of_the_new_run()
    {
        var shop = Game.Started();
        shop.Player.AddMoney(new BFloat(1, 12));
        var rowsBuilt = RowsBuilt(shop);

        shop.Manager.Reincarnation();

        Assert.Equal(3, RowsBuilt(shop) - rowsBuilt);
    }

    [Fact]
    public void A_listener_leaves_with_its_component_even_when_its_event_never_fires()
    {
        var scene = new Scene(1);
        var e = new ChangeEvent();
        var kept = scene.Create("kept").AddComponent<AudioSource>();
        var doomed = scene.Create("doomed").AddComponent<AudioSource>();
        e.AddListener(() => { }, kept);
        e.AddListener(() => { }, doomed);
        e.AddListener(() => { }, doomed);

        scene.Destroy(doomed.Owner);
        scene.Tick(0.1f);

        Assert.Equal(1, e.ListenerCount);
    }

    private static int Listeners() =>
        typeof(Upgrades).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(ChangeEvent))
            .Sum(p => ((ChangeEvent)p.GetValue(null)!).ListenerCount);

    private static int Objects(Scene scene) => scene.Roots.Sum(CountWithDescendants);

    private static int CountWithDescendants(SceneObject obj) => 1 + obj.Children.Sum(CountWithDescendants);

    // The old run's rows stay in the scene until the frame ends, so within the frame this counts every row built.
    private static int RowsBuilt(ShopScene shop) => shop.Scene.FindAll<ItemObj>().Count();
}
