/*
 * Feeds mouse and key events into InputState between calls to Scene.Tick and checks what the next
 * frame makes of them. RecordMouseButton and PressKey queue events that the frame handles in order
 * and then drops, while the held state stays. Most mouse tests use the small screen from
 * ScreenWithButton; the last two tests use a started shop.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

/// <summary>Presses and releases that come between two frames, as a touchpad tap or a fast click does.</summary>
public class QuickInputTests
{
    /// <summary>
    /// Both points hold for the 960 by 540 screen that ScreenWithButton sets, so change them
    /// together.
    /// </summary>
    private static readonly Vector2 OnButton = new(60, 60);
    private static readonly Vector2 Elsewhere = new(900, 500);

    private static (Scene Scene, Func<int> Presses) ScreenWithButton()
    {
        var scene = new Scene(1);
        scene.Screen.Width = 960;
        scene.Screen.Height = 540;
        var panel = UiFactory.Panel(UiFactory.Canvas(scene), "Panel", Color.Black).At(100, 100, 400, 400).Owner;
        var button = UiFactory.Button(panel, "Buy", "Buy", Color.White).At(0, 0, 200, 100);
        var presses = 0;
        button.onClick.AddListener(() => presses++);
        scene.Tick(0.016f);
        // Returns a function, not a number, so that the caller reads the count as it is after
        // later ticks.
        return (scene, () => presses);
    }

    private static void Click(InputState input, Vector2 at)
    {
        // The position goes with the event and MousePosition is left alone, which lets a test put
        // the pointer somewhere else.
        input.RecordMouseButton(0, true, at);
        input.RecordMouseButton(0, false, at);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_click_between_two_frames_presses_the_button(int clicks)
    {
        var (scene, presses) = ScreenWithButton();
        // With the pointer away from the button, only the recorded positions can make the clicks
        // land.
        scene.Input.MousePosition = Elsewhere;
        for (var i = 0; i < clicks; i++)
        {
            Click(scene.Input, OnButton);
        }
        scene.Tick(0.016f);

        Assert.Equal(clicks, presses());
    }

    [Fact]
    public void A_click_counts_where_it_happened_not_where_the_pointer_is_at_the_frame()
    {
        var (scene, presses) = ScreenWithButton();
        scene.Input.MousePosition = OnButton;
        Click(scene.Input, Elsewhere);
        scene.Tick(0.016f);
        Assert.Equal(0, presses());

        scene.Input.MousePosition = Elsewhere;
        Click(scene.Input, OnButton);
        scene.Tick(0.016f);
        Assert.Equal(1, presses());
    }

    [Fact]
    public void A_held_press_released_and_pressed_again_between_frames_clicks_once_and_stays_held()
    {
        var (scene, presses) = ScreenWithButton();
        var input = scene.Input;
        input.MousePosition = OnButton;
        input.SetMouseButton(0, true);
        scene.Tick(0.016f);

        // The release ends the press held since the last frame and makes the first click. The new
        // press makes none until its own release below, which brings the count to 2.
        input.RecordMouseButton(0, false, OnButton);
        input.RecordMouseButton(0, true, OnButton);
        scene.Tick(0.016f);
        Assert.Equal(1, presses());
        Assert.True(input.GetMouseButton(0));

        input.SetMouseButton(0, false);
        scene.Tick(0.016f);
        Assert.Equal(2, presses());
    }

    [Fact]
    public void The_frame_keeps_each_event_in_order_and_forgets_them_after_it()
    {
        var scene = new Scene(1);
        var input = scene.Input;
        Click(input, OnButton);
        input.RecordMouseButton(1, true, Elsewhere);
        // Button 1 is already down, so this repeat adds no event; the list below has three
        // entries, not four.
        input.RecordMouseButton(1, true, Elsewhere);
        input.PressKey("A");
        input.ReleaseKey("A");
        // B was never pressed, so its release leaves no event either.
        input.ReleaseKey("B");

        Assert.Equal(
            new[] { new MouseButtonEvent(0, true, OnButton), new MouseButtonEvent(0, false, OnButton), new MouseButtonEvent(1, true, Elsewhere) },
            input.MouseButtonEvents);
        Assert.Equal(new[] { new KeyEvent("A", true), new KeyEvent("A", false) }, input.KeyEvents);
        // Down and up are both true in the same frame, while the held state shows only how things
        // ended.
        Assert.True(input.GetMouseButtonDown(0) && input.GetMouseButtonUp(0) && !input.GetMouseButton(0));
        Assert.True(input.GetKeyDown("A") && input.GetKeyUp("A") && !input.GetKey("A"));

        scene.Tick(0.016f);

        Assert.Empty(input.MouseButtonEvents);
        Assert.Empty(input.KeyEvents);
        // Button 1 was not released, so it stays held after its event is gone.
        Assert.True(input.GetMouseButton(1));
        Assert.False(input.GetMouseButtonDown(0) || input.GetKeyDown("A"));
    }

    [Fact]
    public void A_click_on_the_shop_between_two_frames_speeds_the_customers_up()
    {
        var shop = Game.Started();
        var input = shop.Scene.Input;
        var ground = new Vector2(shop.Scene.Screen.Width * 0.5f, shop.Scene.Screen.Height * 0.6f);
        // Guards the test itself: a click over the UI would not be a click on the shop.
        Assert.False(shop.Scene.Ui.IsPointerOverUi(ground));
        input.MousePosition = ground;

        Click(input, ground);
        shop.Scene.Tick(Game.Frame);

        Assert.Equal(2f, ClickSpeed.Click_Boost_speed);
    }

    [Fact]
    public void Two_presses_of_escape_between_frames_close_two_panels()
    {
        var shop = Game.Started();
        shop.Shop.OpenRecipe();
        shop.Shop.OpenSettings();

        shop.Scene.Input.PressKey(EscapeCloser.Key);
        shop.Scene.Input.ReleaseKey(EscapeCloser.Key);
        // Each press must close one panel; asking only whether the key went down in this frame
        // would close one and leave the other open.
        shop.Scene.Input.PressKey(EscapeCloser.Key);
        shop.Scene.Tick(Game.Frame);

        Assert.False(shop.Shop.UISettings!.activeSelf);
        Assert.False(shop.Shop.RecipeUI!.activeSelf);
    }
}
