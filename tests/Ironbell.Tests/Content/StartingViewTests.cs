using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Content;

/// <summary>
/// The view the game starts with, and the Home key brings back, holds the whole shop in every
/// window: wide windows at the layout's zoom, tall ones from further out, with the zoom's limits
/// moved out alike.
/// </summary>
public class StartingViewTests
{
    // Landscape windows, a square one, and tall ones down to a phone's shape.
    public static readonly TheoryData<int, int> Windows = new()
    {
        { 800, 600 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 }, { 1000, 1000 }, { 720, 1280 }, { 600, 1000 }, { 640, 1400 },
    };

    // What the player must see of the shop from the start: its walls, the roof's edges and the sign over the door.
    private static readonly string[] Building =
    {
        "Wall Back", "Wall Left", "Wall Right", "Wall Front Left", "Wall Front Right", "Roof Trim", "Roof Trim Right", "Sign Board",
    };

    private static ShopScene InWindow(int width, int height)
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
        shop.Scene.Screen.Width = width;
        shop.Scene.Screen.Height = height;
        shop.Scene.Tick(Game.Frame);
        return shop;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void At_the_start_and_after_Home_the_whole_shop_is_on_screen_and_fills_the_narrower_side(int width, int height)
    {
        var shop = InWindow(width, height);
        AssertShopFramed(shop);

        shop.CameraObject.Position += new Vector3(6, 0, -4);
        shop.Camera.orthographicSize = shop.Cameramove.Widest;
        shop.Cameramove.Home();

        AssertShopFramed(shop);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Windows_wide_enough_keep_the_layouts_zoom_and_limits_and_tall_ones_scale_them_alike(int width, int height)
    {
        var shop = InWindow(width, height);
        var layout = shop.Layout.camera;
        var scale = shop.Camera.orthographicSize / layout.size;

        if (width >= height * 4 / 3)
        {
            Assert.Equal(layout.size, shop.Camera.orthographicSize);
        }
        else if (width < height)
        {
            Assert.True(scale > 1f, $"a {width}x{height} window keeps the zoom of a wide one");
        }
        Assert.Equal(layout.closest * scale, shop.Cameramove.Closest, 3);
        Assert.Equal(layout.widest * scale, shop.Cameramove.Widest, 3);
    }

    [Fact]
    public void Turning_the_window_tall_and_back_keeps_the_players_zoom_in_proportion_to_the_limits()
    {
        var shop = InWindow(1280, 720);
        shop.Scene.Input.SetAxis(InputState.MouseScrollWheel, 0.5f);
        shop.Scene.Tick(Game.Frame);
        var wide = shop.Camera.orthographicSize;
        Assert.NotEqual(shop.Layout.camera.size, wide);

        shop.Scene.Screen.Width = 720;
        shop.Scene.Screen.Height = 1280;
        shop.Scene.Tick(Game.Frame);
        var tall = shop.Camera.orthographicSize;
        Assert.Equal(wide / shop.Cameramove.maxFov, tall / shop.Cameramove.Widest, 4);

        shop.Scene.Screen.Width = 1280;
        shop.Scene.Screen.Height = 720;
        shop.Scene.Tick(Game.Frame);
        Assert.Equal(wide, shop.Camera.orthographicSize, 4);
    }

    [Theory]
    [InlineData(50f)]
    [InlineData(-50f)]
    public void In_a_tall_window_the_wheel_zooms_the_same_way_as_far_as_the_tall_windows_limits(float wheel)
    {
        var shop = InWindow(720, 1280);
        var start = shop.Camera.orthographicSize;
        shop.Scene.Input.SetAxis(InputState.MouseScrollWheel, wheel / 100f);
        shop.Scene.Tick(Game.Frame);
        Assert.Equal(MathF.Sign(wheel), MathF.Sign(shop.Camera.orthographicSize - start));

        for (var i = 0; i < 20; i++)
        {
            shop.Scene.Input.SetAxis(InputState.MouseScrollWheel, wheel);
            shop.Scene.Tick(Game.Frame);
        }
        Assert.Equal(wheel > 0 ? shop.Cameramove.Widest : shop.Cameramove.Closest, shop.Camera.orthographicSize);
    }

    // Every corner of the building inside the window, and the building wider than half the
    // window's narrower side: framed, not lost in the distance.
    private static void AssertShopFramed(ShopScene shop)
    {
        var screen = shop.Scene.Screen;
        var points = Building
            .SelectMany(name => shop.World.FindChild(name)!.GetComponentsInChildren<Shape>().SelectMany(WorldBounds.Parts))
            .SelectMany(box => ViewFit.Corners(box.Min, box.Max))
            .Select(p => shop.Camera.WorldToScreen(p, screen))
            .ToList();
        Assert.All(points, p =>
        {
            Assert.InRange(p.X, 0f, screen.Width);
            Assert.InRange(p.Y, 0f, screen.Height);
        });
        var across = new Vector2(points.Max(p => p.X) - points.Min(p => p.X), points.Max(p => p.Y) - points.Min(p => p.Y));
        var narrower = MathF.Min(screen.Width, screen.Height);
        Assert.True(MathF.Max(across.X, across.Y) > narrower * 0.8f, $"the shop spans {across} of a {screen.Width}x{screen.Height} window");
    }
}
