using System.Globalization;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The two boost buttons under the head-up display, each with its badge (which lights up while
/// the boost runs) and the boost's time left; a press opens the boost panel for that boost.
/// </summary>
public static class BoostButtonsView
{
    private const float Width = 330f;
    private const float Height = 100f;
    private const float Gap = 14f;
    private const float BadgeCentreX = 58f;

    public static void Build(SceneObject canvas, Shop shop, List<Boost> boosts)
    {
        var row = UiFactory.Group(canvas, "Boosts", 16, 146, 2 * Width + Gap, Height);
        var speed = BoostButton(row, "BoostSpeed", boosts[0], UiTheme.ButtonBlue, 0);
        speed.Button.onClick.AddListener(() => shop.OpenBoostUI(0), shop);
        shop.Boost_AD_speed = speed.Badge;
        shop.Boost_Speed_time = speed.Time;
        var money = BoostButton(row, "BoostMoney", boosts[1], UiTheme.ButtonGreen, Width + Gap);
        money.Button.onClick.AddListener(() => shop.OpenBoostUI(1), shop);
        shop.Boost_AD_money = money.Badge;
        shop.Boost_Money_time = money.Time;
    }

    private static (Button Button, Image Badge, TextLabel Time) BoostButton(SceneObject row, string name, Boost boost, Color color, float x)
    {
        var button = UiFactory.Button(row, name, "", color).At(x, 0, Width, Height);
        var obj = button.Owner;
        var badge = Badge(obj, boost);
        UiFactory.Label(obj, "Name", boost.name_boost_off, UiTheme.SmallSize, UiTheme.Gold).At(112, 10, Width - 124, 34);
        var time = UiFactory.Label(obj, "Time", "00:00:00", 36f, UiTheme.Text).At(112, 46, Width - 124, 44);
        return (button, badge, time);
    }

    // The badge starts unlit; its first child, the factor tag, shows only while the boost runs.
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
        Shop.ShowBadge(badge, boost, false);
        return badge;
    }
}
