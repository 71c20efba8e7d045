using System.Globalization;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The two boost buttons under the head-up display, each with its badge (which lights up while
/// the boost runs) and the boost's time left.
/// </summary>
public static class BoostButtonsView
{
    private const float Width = 330f;
    private const float Height = 100f;
    private const float Gap = 14f;
    private const float BadgeCentreX = 58f;

    /// <summary>One boost's button, its badge (the factor tag is the badge's first child) and its time left.</summary>
    public sealed record BoostButton(Button Button, Image Badge, TextLabel Time);

    public sealed record Parts(BoostButton Speed, BoostButton Money);

    /// <summary>The speed boost's button first, then the money boost's.</summary>
    public static Parts Build(SceneObject canvas, ScreenPlace place, IReadOnlyList<Boost> boosts)
    {
        var row = UiFactory.Group(canvas, "Boosts", 0, 0, 0, 0);
        place.Apply(row.GetComponent<Image>()!);
        var speed = Button(row, "BoostSpeed", boosts[0], UiTheme.ButtonBlue, 0);
        var money = Button(row, "BoostMoney", boosts[1], UiTheme.ButtonGreen, Width + Gap);
        return new Parts(speed, money);
    }

    private static BoostButton Button(SceneObject row, string name, Boost boost, Color color, float x)
    {
        var button = UiFactory.Button(row, name, "", color).At(x, 0, Width, Height);
        var obj = button.Owner;
        var badge = Badge(obj, boost);
        UiFactory.Label(obj, "Name", boost.name_boost_off, UiTheme.SmallSize, UiTheme.Gold).At(112, 10, Width - 124, 34);
        var time = UiFactory.Label(obj, "Time", "00:00:00", 36f, UiTheme.Text).At(112, 46, Width - 124, 44);
        return new BoostButton(button, badge, time);
    }

    private static Image Badge(SceneObject button, Boost boost)
    {
        var badge = UiFactory.Panel(button, "Badge", Color.White, 0f);
        badge.raycastTarget = false;
        badge.At(BadgeCentreX, Height / 2f, 0, 0);
        var tag = UiFactory.Panel(badge.Owner, "Running", UiTheme.Gold);
        tag.sprite = "round";
        tag.raycastTarget = false;
        tag.Anchored(1f, 1f, -34f, -26f, 44f, 30f);
        var factor = "×" + boost.value_boost.ToString("0.#", CultureInfo.InvariantCulture);
        UiFactory.Label(tag.Owner, "Factor", factor, 22f, UiTheme.PanelBack, TextAlign.Center);
        return badge;
    }
}
