using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The customer box at the bottom left: live customers against the capacity and the progress of
/// the next spawn.
/// </summary>
public static class CustomerHudView
{
    public sealed record Parts(TextLabel Count, Image SpawnFill);

    public static Parts Build(SceneObject canvas, ScreenPlace place)
    {
        var box = place.Apply(UiFactory.Panel(canvas, "Customers Box", UiTheme.HudBack, 14f));
        var width = place.size[0];
        UiFactory.Label(box.Owner, "Caption", "Customers", UiTheme.SmallSize, UiTheme.TextDim).At(14, 6, width - 28, 30);
        var count = UiFactory.Label(box.Owner, "Customer Count", "0/5", 44f, UiTheme.Text).At(14, 34, width - 28, 50);
        var back = UiFactory.Panel(box.Owner, "Spawn Bar", new Color(0.05f, 0.04f, 0.03f, 0.9f), 8f).At(14, 96, width - 28, 20);
        var fill = UiFactory.Panel(back.Owner, "Spawn Fill", UiTheme.Gold, 8f);
        fill.PlaceFill();
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        return new Parts(count, fill);
    }
}
