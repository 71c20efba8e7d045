using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public class UiSystemTests
{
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
        var asLaid = laid.ToList();

        panel.SetActive(false);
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

        toggle.isOn = true;
        toggle.isOn = false;
        toggle.isOn = false;

        Assert.Equal(1, notes);
    }
}
