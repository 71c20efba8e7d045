using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Content;

/// <summary>
/// The camera's limits as the shop sets them: close enough to see a customer whole, wide enough
/// to see the shop without the world's edge, and a pan that never loses the shop, in windows of
/// every shape (a tall one moves the limits out).
/// </summary>
public class CameraLimitsTests
{
    // The narrowest window the game allows on a portrait monitor, phone-like windows, to ultra-wide screens.
    public static readonly TheoryData<float> Aspects = new() { 1f / 3f, 9f / 16f, 4f / 3f, 16f / 9f, 32f / 9f };

    [Fact]
    public void The_zoom_runs_between_the_layouts_closest_and_widest_and_starts_between_them()
    {
        var shop = Game.Started();
        var camera = shop.Layout.camera;
        Assert.Equal((camera.closest, camera.widest), (shop.Cameramove.minFov, shop.Cameramove.maxFov));
        Assert.InRange(camera.size, camera.closest, camera.widest);
        foreach (var wheel in new[] { 50f, -50f })
        {
            for (var i = 0; i < 20; i++)
            {
                shop.Scene.Input.SetAxis(InputState.MouseScrollWheel, wheel);
                shop.Scene.Tick(Game.Frame);
            }
            Assert.Equal(wheel > 0 ? camera.widest : camera.closest, shop.Camera.orthographicSize);
        }
    }

    [Fact]
    public void At_the_closest_zoom_a_customer_stands_whole_in_less_than_half_the_view()
    {
        var shop = Game.Started();
        var customer = shop.Manager.customers[0].Owner;
        var (min, max) = WorldBounds.Of(customer);

        Assert.True(max.Y - min.Y < shop.Layout.camera.closest, $"a customer {max.Y - min.Y} high fills the closest view");
    }

    [Theory]
    [MemberData(nameof(Aspects))]
    public void At_the_widest_zoom_and_the_furthest_pan_the_view_stays_on_the_ground(float aspect)
    {
        var shop = InWindowOf(aspect);
        var ground = shop.Layout.props.Single(p => p.name == "Ground");
        var half = new Vector2(ground.scale[0], ground.scale[2]) / 2f;
        shop.Camera.orthographicSize = shop.Cameramove.Widest;
        foreach (var at in FurthestPans(shop))
        {
            shop.CameraObject.Position = at;
            foreach (var corner in ViewCornersOnGround(shop, aspect))
            {
                Assert.InRange(MathF.Abs(corner.X), 0f, half.X);
                Assert.InRange(MathF.Abs(corner.Z), 0f, half.Y);
                Assert.True(Vector3.Distance(at, corner) < shop.Camera.farClip, "the ground lies past the far clip");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Aspects))]
    public void At_the_closest_zoom_and_the_furthest_pan_some_of_the_shop_floor_is_on_screen(float aspect)
    {
        var shop = InWindowOf(aspect);
        var floor = shop.Layout.props.Single(p => p.name == "Floor");
        shop.Camera.orthographicSize = shop.Cameramove.Closest;
        foreach (var at in FurthestPans(shop))
        {
            shop.CameraObject.Position = at;
            Assert.True(FloorPoints(floor).Any(p => OnScreen(shop, p)), $"the shop is off the screen from {at}");
        }
    }

    // A started game in a window 720 pixels high of that shape, its first frame run in it.
    private static ShopScene InWindowOf(float aspect)
    {
        var shop = Game.Started();
        shop.Scene.Screen.Height = 720;
        shop.Scene.Screen.Width = (int)MathF.Round(720 * aspect);
        shop.Scene.Tick(Game.Frame);
        return shop;
    }

    // Where a pan can take the camera: every way out from the start, as far as the reach allows.
    private static IEnumerable<Vector3> FurthestPans(ShopScene shop)
    {
        var start = shop.Cameramove.homePosition;
        for (var i = 0; i < 32; i++)
        {
            var angle = i * MathF.PI / 16f;
            shop.CameraObject.Position = start + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 1000f;
            shop.Scene.Input.MousePosition = new Vector2(-100, -100);
            shop.Scene.Tick(Game.Frame);
            yield return shop.CameraObject.Position;
        }
    }

    private static IEnumerable<Vector3> ViewCornersOnGround(ShopScene shop, float aspect)
    {
        var cam = shop.CameraObject;
        var size = shop.Camera.orthographicSize;
        foreach (var (sx, sy) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
        {
            var origin = cam.Position + cam.Right * (sx * size * aspect) + cam.Up * (sy * size);
            var t = -origin.Y / cam.Forward.Y;
            yield return origin + cam.Forward * t;
        }
    }

    private static IEnumerable<Vector3> FloorPoints(PropRecord floor)
    {
        for (var i = 0; i <= 40; i++)
        {
            for (var j = 0; j <= 40; j++)
            {
                yield return new Vector3(
                    floor.position[0] + (i / 40f - 0.5f) * floor.scale[0], 0f, floor.position[2] + (j / 40f - 0.5f) * floor.scale[2]);
            }
        }
    }

    private static bool OnScreen(ShopScene shop, Vector3 p)
    {
        var s = shop.Camera.WorldToScreen(p, shop.Scene.Screen);
        return s.X >= 0 && s.X <= shop.Scene.Screen.Width && s.Y >= 0 && s.Y <= shop.Scene.Screen.Height;
    }
}
