/*
 * Drives the camera component through simulated input and checks panning, zooming, tap counting
 * and the return to the home view. Build makes a small scene with a panel in one corner, and the
 * Touch and Mouse helpers each set the input state and run one frame, because the component reacts
 * only when the scene ticks. Taps are read from the static ClickSpeed value, which Build resets,
 * so a rig must be built before it is asserted on. The later tests use the full shop scene, where
 * OpenGround picks a pointer position clear of the interface and GroundAtViewCentre turns the
 * camera pose into a point on the ground.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.View;

public class CameramoveTests
{
    /// <summary>
    /// Build assigns the fields marked null! before it hands the rig out, so a rig made any other
    /// way would hold nulls.
    /// </summary>
    private sealed class Rig
    {
        public Scene Scene = new(1);
        public Cameramove Move = null!;
        public Camera Camera = null!;
        public SceneObject Centre = null!;
        public SceneObject Panel = null!;
    }

    private static Rig Build()
    {
        // These values are static and outlive a scene; without the resets, taps from an earlier
        // test would add to the 1 that the assertions start from.
        Upgrades.Reset();
        ClickSpeed.Reset();
        var rig = new Rig();
        var s = rig.Scene;
        s.Screen.Width = 1920;
        s.Screen.Height = 1080;
        rig.Centre = s.Create("Centre");
        var cam = s.Create("Camera");
        cam.Position = new Vector3(0, 90, 0);
        rig.Camera = cam.AddComponent<Camera>();
        rig.Camera.orthographicSize = 30f;
        s.MainCamera = rig.Camera;
        rig.Move = cam.AddComponent<Cameramove>();
        rig.Move.CentralPoint = rig.Centre;
        rig.Move.maxDist = 20f;
        // Vertical dragging moves the camera along fw, so with the Z unit vector a test can read
        // the drag straight from Position.Z.
        rig.Move.fw = Vector3.UnitZ;
        var canvas = UiFactory.Canvas(s);
        // The panel covers the 200 by 200 corner at the origin, so (50, 50) is over the interface
        // and (1000, 600) is over the open scene in these tests.
        rig.Panel = UiFactory.Panel(canvas, "Panel", Color.Black).At(0, 0, 200, 200).Owner;
        s.Tick(0.016f);
        return rig;
    }

    /// <summary>
    /// Replaces the touch list with one finger and runs a frame. The mouse is switched off first so
    /// that the frame is handled as touch input.
    /// </summary>
    private static void Touch(Rig rig, Vector2 at, Vector2 delta, TouchPhase phase)
    {
        rig.Scene.Input.MousePresent = false;
        rig.Scene.Input.Touches.Clear();
        rig.Scene.Input.Touches.Add(new Touch(0, at, delta, phase));
        rig.Scene.Tick(0.016f);
    }

    /// <summary>
    /// The pan step scales with the zoom: one pixel moves the camera 1 unit at size 30 and 0.1 at
    /// size 3, so the second drag ends at 1 + 0.1 = 1.1.
    /// </summary>
    [Fact]
    public void A_one_pixel_vertical_drag_at_size_30_moves_the_camera_by_fw()
    {
        var rig = Build();
        Touch(rig, new Vector2(1000, 600), new Vector2(0, 1), TouchPhase.Moved);
        Assert.Equal(1f, rig.Move.Owner.Position.Z, 4);
        Assert.Equal(90f, rig.Move.Owner.Position.Y);

        rig.Camera.orthographicSize = 3f;
        Touch(rig, new Vector2(1000, 600), new Vector2(0, 1), TouchPhase.Moved);
        Assert.Equal(1.1f, rig.Move.Owner.Position.Z, 4);
    }

    /// <summary>
    /// A tap raises Click_Boost_speed from 1 to 2, so a value still at 1 proves that the release
    /// was ignored. The panel is tried with touch and then with the mouse.
    /// </summary>
    [Fact]
    public void Releases_over_the_scene_are_taps_and_releases_over_the_interface_are_not()
    {
        var rig = Build();
        Touch(rig, new Vector2(50, 50), Vector2.Zero, TouchPhase.Ended);
        Assert.Equal(1f, ClickSpeed.Click_Boost_speed);

        Touch(rig, new Vector2(1000, 600), Vector2.Zero, TouchPhase.Ended);
        Assert.Equal(2f, ClickSpeed.Click_Boost_speed);

        var input = rig.Scene.Input;
        ClickSpeed.Reset();
        input.MousePresent = true;
        input.MousePosition = new Vector2(50, 50);
        input.SetMouseButton(0, true);
        rig.Scene.Tick(0.016f);
        input.SetMouseButton(0, false);
        rig.Scene.Tick(0.016f);
        Assert.Equal(1f, ClickSpeed.Click_Boost_speed);
    }

    /// <summary>
    /// At size 30 a single drag of 52 pixels already asks for far more than the maxDist of 20, so
    /// the camera must end on the edge of the circle, with its height still 90.
    /// </summary>
    [Fact]
    public void Drags_never_leave_the_reach_of_the_centre_or_the_height()
    {
        var rig = Build();
        for (var i = 0; i < 50; i++)
        {
            Touch(rig, new Vector2(1000, 600), new Vector2(37, -52), TouchPhase.Moved);
        }
        var pos = rig.Move.Owner.Position;
        Assert.Equal(90f, pos.Y);
        Assert.InRange(new Vector2(pos.X, pos.Z).Length(), 19.99f, 20.01f);
    }

    /// <summary>
    /// One unit of wheel changes the size by 10: from 30, a turn of 0.3 gives 33, or 27 when
    /// inverted. Turns of 100 run into the limits, 1 and 40.
    /// </summary>
    [Theory]
    [InlineData(false, 100f, 40f)]
    [InlineData(false, -100f, 1f)]
    [InlineData(false, 0.3f, 33f)]
    [InlineData(true, 0.3f, 27f)]
    [InlineData(true, -0.3f, 33f)]
    [InlineData(true, -100f, 40f)]
    public void The_wheel_zooms_out_when_turned_away_unless_inverted_and_within_the_limits(bool invert, float wheel, float expected)
    {
        var rig = Build();
        rig.Move.invertWheel = invert;
        rig.Scene.Input.MousePosition = new Vector2(1000, 600);
        rig.Scene.Input.SetAxis(InputState.MouseScrollWheel, wheel);
        rig.Scene.Tick(0.016f);
        Assert.Equal(expected, rig.Camera.orthographicSize, 3);
    }

    /// <summary>
    /// The deltas put the fingers at 950 and 1050 a frame earlier, so their gap grew from 100 to
    /// 200 pixels, and those 100 pixels take 1 off the size of 30.
    /// </summary>
    [Fact]
    public void Two_fingers_spreading_zoom_in_without_a_tap()
    {
        var rig = Build();
        rig.Scene.Input.MousePresent = false;
        rig.Scene.Input.Touches.Add(new Touch(0, new Vector2(900, 500), new Vector2(-50, 0), TouchPhase.Moved));
        rig.Scene.Input.Touches.Add(new Touch(1, new Vector2(1100, 500), new Vector2(50, 0), TouchPhase.Moved));
        rig.Scene.Tick(0.016f);

        Assert.Equal(29f, rig.Camera.orthographicSize, 3);
        Assert.Equal(1f, ClickSpeed.Click_Boost_speed);
    }

    /// <summary>
    /// Runs one frame with the mouse in the given state. The axis is written on each call, so a
    /// drag from one frame does not carry into the next.
    /// </summary>
    private static void Mouse(Rig rig, Vector2 at, bool held, float dx = 0f)
    {
        var input = rig.Scene.Input;
        input.MousePresent = true;
        input.MousePosition = at;
        input.SetMouseButton(0, held);
        input.SetAxis(InputState.MouseX, dx);
        rig.Scene.Tick(0.016f);
    }

    /// <summary>
    /// What counts is where the press began, so the release is tried both on the button and on open
    /// ground.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f)]
    [InlineData(1000f, 600f)]
    public void A_press_that_began_on_the_interface_neither_pans_nor_taps_wherever_it_ends(float endX, float endY)
    {
        var rig = Build();
        // The button fills the panel and hides it when clicked. A release on it can therefore
        // leave nothing under the pointer, which must still not turn the release into a tap.
        var close = UiFactory.Button(rig.Panel, "Close", "X", UiTheme.ButtonRed).At(0, 0, 200, 200);
        close.onClick.AddListener(() => rig.Panel.SetActive(false));
        var start = rig.Move.Owner.Position;

        Mouse(rig, new Vector2(50, 50), held: true);
        Mouse(rig, new Vector2(endX, endY), held: true, dx: 40f);
        Mouse(rig, new Vector2(endX, endY), held: false);

        Assert.Equal(start, rig.Move.Owner.Position);
        Assert.Equal(1f, ClickSpeed.Click_Boost_speed);
        // A fresh press on open ground has to count again, which shows that the block ends with
        // the press that caused it.
        Mouse(rig, new Vector2(1000, 600), held: true);
        Mouse(rig, new Vector2(1000, 600), held: false);
        Assert.Equal(2f, ClickSpeed.Click_Boost_speed);
    }

    [Fact]
    public void After_a_pinch_only_the_release_of_the_last_finger_is_a_tap()
    {
        var rig = Build();
        var input = rig.Scene.Input;
        input.MousePresent = false;
        input.Touches.Add(new Touch(0, new Vector2(900, 500), Vector2.Zero, TouchPhase.Began));
        input.Touches.Add(new Touch(1, new Vector2(1100, 500), Vector2.Zero, TouchPhase.Began));
        rig.Scene.Tick(0.016f);
        input.Touches[0] = input.Touches[0] with { Phase = TouchPhase.Ended };
        rig.Scene.Tick(0.016f);
        Assert.Equal(1f, ClickSpeed.Click_Boost_speed);

        // Index 0 is written again because it stands for the remaining finger once the ended touch
        // has left the list.
        input.Touches[0] = input.Touches[0] with { Phase = TouchPhase.Ended };
        rig.Scene.Tick(0.016f);
        Assert.Equal(2f, ClickSpeed.Click_Boost_speed);
    }

    /// <summary>
    /// The camera is put 50 units out and at the wrong height, and one frame without a button held
    /// must pull it to 20 units in the same direction and back up to 90.
    /// </summary>
    [Fact]
    public void With_a_mouse_the_limits_hold_every_frame_without_a_drag()
    {
        var rig = Build();
        rig.Move.Owner.Position = new Vector3(50, 70, 0);
        Mouse(rig, new Vector2(1000, 600), held: false);
        Assert.Equal(new Vector3(20, 90, 0), rig.Move.Owner.Position);
    }

    /// <summary>
    /// The limit here applies to the ground point in the middle of the view, not to the camera's
    /// own position, since this camera looks at the shop at an angle.
    /// </summary>
    [Fact]
    public void In_the_shop_scene_the_view_stays_on_the_shop_whatever_the_drag()
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
        var camera = shop.CameraObject;
        var start = camera.Position;
        shop.Scene.Tick(1f / 60f);
        Assert.Equal(start, camera.Position);
        // The target holds three coordinates; indexes 0 and 2 are X and Z, matching the Vector2
        // that GroundAtViewCentre returns.
        var target = new Vector2(shop.Layout.camera.target[0], shop.Layout.camera.target[2]);
        Assert.Equal(0f, (GroundAtViewCentre(camera) - target).Length(), 2);

        var input = shop.Scene.Input;
        input.MousePosition = OpenGround(shop.Scene);
        for (var i = 0; i < 200; i++)
        {
            input.SetMouseButton(0, true);
            input.SetAxis(InputState.MouseX, 30f);
            input.SetAxis(InputState.MouseY, -20f);
            shop.Scene.Tick(1f / 60f);
        }

        Assert.Equal(start.Y, camera.Position.Y);
        var reach = shop.Layout.camera.reach;
        // The lower bound proves that the drags really reached the limit, and the upper one that
        // they did not pass it.
        Assert.InRange((GroundAtViewCentre(camera) - target).Length(), reach - 0.1f, reach + 0.01f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-1f, -1f)]
    public void In_the_shop_scene_a_mouse_drag_carries_the_shop_with_the_pointer(float ax, float ay)
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
        var input = shop.Scene.Input;
        input.MousePosition = OpenGround(shop.Scene);
        // One frame without the button lets the press begin afresh in the next, and the screen
        // position of the world origin is taken after it.
        shop.Scene.Tick(1f / 60f);
        var before = shop.Camera.WorldToScreen(Vector3.Zero, shop.Scene.Screen);

        input.SetMouseButton(0, true);
        input.SetAxis(InputState.MouseX, ax * 0.1f);
        input.SetAxis(InputState.MouseY, ay * 0.1f);
        shop.Scene.Tick(1f / 60f);

        // Window pixels grow downward, the vertical axis upward.
        var moved = shop.Camera.WorldToScreen(Vector3.Zero, shop.Scene.Screen) - before;
        // Rounding to three decimals first turns float noise on the axis that was not dragged into
        // 0, whose sign is then 0 as expected.
        Assert.Equal(MathF.Sign(ax), MathF.Sign(MathF.Round(moved.X, 3)));
        Assert.Equal(MathF.Sign(ay), -MathF.Sign(MathF.Round(moved.Y, 3)));
    }

    /// <summary>
    /// Home acts at once, without a frame in between. The drags and the wheel first move the view
    /// away, and NotEqual guards against a pass where nothing had moved.
    /// </summary>
    [Fact]
    public void Home_brings_back_the_starting_view_within_the_zoom_limits()
    {
        var rig = Build();
        rig.Move.homePosition = new Vector3(3, 90, -4);
        rig.Move.homeSize = 12f;
        for (var i = 0; i < 5; i++)
        {
            Touch(rig, new Vector2(1000, 600), new Vector2(37, -52), TouchPhase.Moved);
        }
        rig.Scene.Input.MousePresent = true;
        rig.Scene.Input.SetAxis(InputState.MouseScrollWheel, 2f);
        rig.Scene.Tick(0.016f);
        Assert.NotEqual(new Vector3(3, 90, -4), rig.Move.Owner.Position);

        rig.Move.Home();

        Assert.Equal(new Vector3(3, 90, -4), rig.Move.Owner.Position);
        Assert.Equal(12f, rig.Camera.orthographicSize);
        // Home clamps the size it restores, so a homeSize of 500 ends at maxFov.
        rig.Move.homeSize = 500f;
        rig.Move.Home();
        Assert.Equal(rig.Move.maxFov, rig.Camera.orthographicSize);
    }

    /// <summary>
    /// The button acts within Press itself, while the key is only read during a tick, so that
    /// branch runs a frame before the shared assertions.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_home_button_and_the_home_key_bring_back_the_view_the_game_starts_with(bool byButton)
    {
        var shop = Game.Started();
        var start = (shop.CameraObject.Position, shop.Camera.orthographicSize);
        shop.CameraObject.Position += new Vector3(5, 0, -3);
        shop.Camera.orthographicSize = shop.Layout.camera.widest;

        if (byButton)
        {
            Assert.True(shop.Scene.Ui.Press(HomeViewButtonView.Name));
        }
        else
        {
            shop.Scene.Input.PressKey("Home");
            shop.Scene.Tick(Game.Frame);
        }

        Assert.Equal(start, (shop.CameraObject.Position, shop.Camera.orthographicSize));
        Assert.EndsWith("Key: Home.", shop.HomeViewButton.Owner.GetComponent<Tooltip>()!.text);
    }

    /// <summary>
    /// Searches down the middle column from half height in steps of 20 pixels for a point clear of
    /// the interface. It throws if there is none, so that a test cannot go on with a drag that the
    /// interface would swallow.
    /// </summary>
    private static Vector2 OpenGround(Scene scene)
    {
        var screen = scene.Screen;
        for (var y = screen.Height * 0.5f; y < screen.Height; y += 20f)
        {
            var point = new Vector2(screen.Width * 0.5f, y);
            if (!scene.Ui.IsPointerOverUi(point))
            {
                return point;
            }
        }
        throw new InvalidOperationException("the interface covers the middle of the screen");
    }

    /// <summary>
    /// Follows the view direction from the camera down to the plane Y = 0. At height 90 with
    /// Forward.Y at -0.6 the distance is 90 / 0.6 = 150. The camera must look downward, as a level
    /// view would divide by zero.
    /// </summary>
    private static Vector2 GroundAtViewCentre(SceneObject camera)
    {
        var hit = camera.Position + camera.Forward * (camera.Position.Y / -camera.Forward.Y);
        return new Vector2(hit.X, hit.Z);
    }
}
