/*
 * The tests drive the interface of a Scene through its input and read back what it lays out, hits
 * and presses. Pointer position and buttons are set on scene.Input and take effect on hover, hold
 * and clicks when the scene ticks, while Layout, HitTest and IsPointerOverUi answer at once,
 * without a tick. Most tests start from Screen, whose window gives a scale of 0.55 window pixels
 * to a reference pixel, and the coordinates used throughout rest on that figure.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public class UiSystemTests
{
    /// <summary>
    /// The panel's 100..500 reference pixels become 55..275 in the window, and the button in its
    /// top left corner covers 55..165 by 55..110. So (60, 60) is over both, while (10, 10) and
    /// (900, 500) are over neither. Changing a size here moves these points for the tests below.
    /// </summary>
    private static (Scene Scene, Button Button, SceneObject Panel) Screen()
    {
        var scene = new Scene(1);
        scene.Screen.Width = 960;
        scene.Screen.Height = 540;
        var canvas = UiFactory.Canvas(scene);
        var panel = UiFactory.Panel(canvas, "Panel", Color.Black).At(100, 100, 400, 400).Owner;
        var button = UiFactory.Button(panel, "Buy", "Buy", Color.White).At(0, 0, 200, 100);
        return (scene, button, panel);
    }

    /// <summary>
    /// Holds the button for one tick and releases it for the next, so the interface sees press and
    /// release in separate frames.
    /// </summary>
    private static void Click(Scene scene, Vector2 at)
    {
        scene.Input.MousePosition = at;
        scene.Input.SetMouseButton(0, true);
        scene.Tick(0.016f);
        scene.Input.SetMouseButton(0, false);
        scene.Tick(0.016f);
    }

    [Fact]
    public void Layout_scales_reference_pixels_to_the_window_and_nests_in_the_parent()
    {
        var (scene, button, _) = Screen();
        // Single also fails the test if the button is laid out twice or not at all.
        var rect = scene.Ui.Layout().Single(e => e.Widget == button).Rect;
        // A 540-high window is half the reference height, but text that small is unreadable:
        // the interface stays at the smallest readable scale.
        Assert.Equal(new UiRect(55, 55, 110, 55), rect);
    }

    [Fact]
    public void A_layout_taken_stays_as_it_was_laid_out_while_hit_tests_lay_out_the_changed_interface()
    {
        var (scene, button, panel) = Screen();
        var laid = scene.Ui.Layout();
        // A copy of the entries, because comparing the layout with itself would hide a later
        // change to it.
        var asLaid = laid.ToList();

        panel.SetActive(false);
        // The hit tests run while the earlier layout is being walked, so one that refilled the
        // same collection would disturb this loop.
        foreach (var e in laid)
        {
            Assert.Null(scene.Ui.HitTest(new Vector2(60, 60)));
        }

        Assert.Equal(asLaid, laid);
        Assert.Contains(laid, e => e.Widget == button);
        Assert.DoesNotContain(scene.Ui.Layout(), e => e.Widget == button);
    }

    [Fact]
    public void A_click_on_a_shown_button_presses_it_and_the_pointer_is_over_the_interface()
    {
        var (scene, button, panel) = Screen();
        var presses = 0;
        button.onClick.AddListener(() => presses++);

        Assert.True(scene.Ui.IsPointerOverUi(new Vector2(60, 60)));
        Assert.False(scene.Ui.IsPointerOverUi(new Vector2(10, 10)));
        Click(scene, new Vector2(60, 60));
        Assert.Equal(1, presses);

        // Only the panel is switched off. The button itself is untouched, yet it must stop taking
        // the pointer along with its parent.
        panel.SetActive(false);
        Assert.False(scene.Ui.IsPointerOverUi(new Vector2(60, 60)));
        Click(scene, new Vector2(60, 60));
        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks_and_presses_by_name()
    {
        var (scene, button, _) = Screen();
        var presses = 0;
        button.onClick.AddListener(() => presses++);
        button.interactable = false;

        Click(scene, new Vector2(60, 60));
        // Press returns whether the press was taken, so a refused one gives false and leaves the
        // count at 0. The single press counted at the end is the one made after interactable is
        // set back.
        Assert.False(scene.Ui.Press("Buy"));
        button.interactable = true;
        Assert.True(scene.Ui.Press("Buy"));

        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_toggle_notifies_on_a_new_state_only()
    {
        var scene = new Scene(1);
        var toggle = UiFactory.Toggle(UiFactory.Canvas(scene), "Sound", "Sound");
        var notes = 0;
        toggle.onValueChanged.AddListener(() => notes++);

        // One note in all fits a toggle that starts on: setting true changes nothing, the first
        // false notifies and the second does not.
        toggle.isOn = true;
        toggle.isOn = false;
        toggle.isOn = false;

        Assert.Equal(1, notes);
    }

    [Fact]
    public void A_panels_motion_moves_its_children_with_it_and_its_opacity_passes_down()
    {
        var (scene, button, panel) = Screen();
        var back = panel.GetComponent<Image>()!;
        back.scale = new Vector2(0.5f);
        back.shift = new Vector2(100, 0);
        back.alpha = 0.5f;
        button.alpha = 0.5f;

        var laid = scene.Ui.Layout();
        var panelRect = laid.Single(e => e.Widget == back);
        var buttonRect = laid.Single(e => e.Widget == button);

        // The panel (55..275 unmoved) shrinks to half about its centre, then shifts 100 reference pixels.
        Assert.Equal(new UiRect(110 + 55, 110, 110, 110), panelRect.Rect);
        // The button follows the panel's centre at (165, 165), not its own: its left edge goes
        // from 55 to 110, then 55 further with the shift, and its top from 55 to 110. Opacities
        // multiply, 0.5 * 0.5 = 0.25, and so do the scales.
        Assert.Equal(new UiRect(110 + 55, 110, 55, 27.5f), buttonRect.Rect);
        Assert.Equal((0.5f, 0.25f), (panelRect.Alpha, buttonRect.Alpha));
        Assert.Equal(0.55f * 0.5f, buttonRect.Scale, 4);
    }

    [Fact]
    public void A_hidden_panel_that_lingers_is_drawn_but_takes_no_pointer()
    {
        var (scene, button, panel) = Screen();
        panel.SetActive(false);
        // Linger keeps the inactive panel in the layout, and its value serves as the opacity that
        // the button inherits.
        panel.GetComponent<Image>()!.Placement.linger = 0.4f;

        var laid = scene.Ui.Layout().Single(e => e.Widget == button);

        Assert.Equal((0.4f, false), (laid.Alpha, laid.Interactive));
        Assert.Null(scene.Ui.HitTest(new Vector2(60, 60)));
    }

    [Fact]
    public void The_interface_tells_a_button_the_pointer_is_over_it_and_held_it_shrinks_and_springs_back()
    {
        var (scene, button, _) = Screen();
        scene.Input.MousePosition = new Vector2(60, 60);
        scene.Tick(0.016f);
        Assert.True(button.Hovered);

        scene.Input.SetMouseButton(0, true);
        // About a third of a second, enough for the shrinking to pass below 0.95.
        for (var i = 0; i < 20; i++)
        {
            scene.Tick(0.016f);
        }
        Assert.True(button.Held);
        Assert.True(button.scale.X < 0.95f, $"held at {button.scale.X}");

        scene.Input.SetMouseButton(0, false);
        var peak = 0f;
        // Nearly a second, so the spring can settle. The highest scale is recorded on the way,
        // since the overshoot is gone by the end.
        for (var i = 0; i < 60; i++)
        {
            scene.Tick(0.016f);
            peak = MathF.Max(peak, button.scale.X);
        }
        Assert.False(button.Held);
        Assert.True(peak > 1.03f, "the release overshoots a little");
        // The pointer still rests on the button, so it settles at the hovered size of 1.03 and not
        // at 1.
        Assert.Equal(1.03f, button.scale.X, 3);

        scene.Input.MousePosition = new Vector2(900, 500);
        scene.Tick(0.016f);
        Assert.False(button.Hovered);
    }

    [Fact]
    public void A_disabled_button_keeps_its_size_and_dims_its_caption()
    {
        var (scene, button, _) = Screen();
        button.interactable = false;
        scene.Input.MousePosition = new Vector2(60, 60);
        scene.Input.SetMouseButton(0, true);
        scene.Tick(0.016f);
        scene.Tick(0.016f);

        // An exact comparison: neither hovering nor holding may move the scale of a disabled
        // button at all.
        Assert.Equal(Vector2.One, button.scale);
        Assert.Equal(Button.DisabledCaptionAlpha, button.caption!.alpha);
    }

    [Fact]
    public void Resting_on_a_widget_counts_up_the_time_its_tooltip_waits_for()
    {
        var (scene, button, panel) = Screen();
        button.Owner.AddComponent<Tooltip>().text = "Buys one level";
        scene.Input.MousePosition = new Vector2(60, 60);
        // Thirty ticks of 0.02 s make 0.6 s. The range checked below leaves room for a first tick
        // that is not counted and for rounding in the sum.
        for (var i = 0; i < 30; i++)
        {
            scene.Tick(0.02f);
        }

        Assert.Equal("Buys one level", Tooltip.Of(scene.Ui.Hovered)!.text);
        Assert.InRange(scene.Ui.HoverSeconds, 0.55f, 0.61f);
        // The tooltip sits on the button, and asking for the panel's must not find that of its
        // child.
        Assert.Null(Tooltip.Of(panel.GetComponent<Image>()));
    }

    [Fact]
    public void A_panel_shown_under_a_resting_pointer_takes_the_hover_and_the_tooltip_from_what_it_covers()
    {
        var (scene, button, panel) = Screen();
        button.Owner.AddComponent<Tooltip>().text = "Buys one level";
        // Added to the panel's parent after the panel, so it lies on top, and large enough to
        // cover the pointer at (60, 60).
        var cover = UiFactory.Panel(panel.Parent!, "Question", Color.Black).At(0, 0, 960, 540).Owner;
        cover.SetActive(false);
        scene.Input.MousePosition = new Vector2(60, 60);
        for (var i = 0; i < 30; i++)
        {
            scene.Tick(0.02f);
        }
        Assert.NotNull(Tooltip.Of(scene.Ui.Hovered));

        // As a key would open it: the pointer does not move and no button goes down.
        cover.SetActive(true);
        scene.Tick(0.02f);

        Assert.Equal(cover.GetComponent<Image>(), scene.Ui.Hovered);
        // The cover has no tooltip of its own, and the one beneath must not show through.
        Assert.Null(Tooltip.Of(scene.Ui.Hovered));
        Assert.False(button.Hovered);
    }
}
