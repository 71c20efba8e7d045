using System.Globalization;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The two boost buttons under the head-up display, each with its badge (which lights up while
/// the boost runs, with the boost's factor on a tag under it), the boost's name and its time left.
/// </summary>
public static class BoostButtonsView
{
    private const float BadgeCentreX = 52f;
    private const float TextLeft = 108f;

    /// <summary>One boost's button, its badge (the factor tag is the badge's first child) and its time left.</summary>
    public sealed record BoostButton(Button Button, Image Badge, TextLabel Time);

    public sealed record Parts(BoostButton Speed, BoostButton Money);

    /// <summary>The speed boost's button first, then the money boost's; their places are the arranger's.</summary>
    public static Parts Build(SceneObject layer, BoxSize size, IReadOnlyList<Boost> boosts)
    {
        var speed = Button(layer, "BoostSpeed", boosts[0], UiTheme.ButtonBlue, size);
        var money = Button(layer, "BoostMoney", boosts[1], UiTheme.ButtonGreen, size);
        return new Parts(speed, money);
    }

    private static BoostButton Button(SceneObject layer, string name, Boost boost, Color color, BoxSize size)
    {
        var button = UiFactory.Button(layer, name, "", color).At(0, 0, size.width, size.height);
        var obj = button.Owner;
        obj.AddComponent<Tooltip>().text = boost.name_boost_off + ": " + boost.but_text_off + ".";
        var badge = Badge(obj, boost, size.height);
        var textWidth = size.width - TextLeft - 10;
        UiFactory.Label(obj, "Name", boost.name_boost_off, UiTheme.SmallSize, UiTheme.Gold).At(TextLeft, 8, textWidth, 34);
        var time = UiFactory.Label(obj, "Time", "00:00:00", 34f, UiTheme.Text).At(TextLeft, 44, textWidth, 44);
        return new BoostButton(button, badge, time);
    }

    private static Image Badge(SceneObject button, Boost boost, float height)
    {
        var badge = UiFactory.Panel(button, "Badge", Color.White, 0f);
        badge.raycastTarget = false;
        badge.At(BadgeCentreX, height / 2f, 0, 0);
        var tag = UiFactory.Panel(badge.Owner, "Running", UiTheme.Gold);
        tag.sprite = "round";
        tag.raycastTarget = false;
        tag.Anchored(0.5f, 1f, -34f, -26f, 68f, 30f);
        var factor = "×" + boost.value_boost.ToString("0.#", CultureInfo.InvariantCulture);
        UiFactory.Label(tag.Owner, "Factor", factor, UiTheme.NoteSize, UiTheme.PanelBack, TextAlign.Center);
        return badge;
    }
}
