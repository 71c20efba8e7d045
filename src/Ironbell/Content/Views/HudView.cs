using Ironbell.Platform;

namespace Ironbell;

/// <summary>The head-up display along the top: gold, gold earned this run, fame and its bonus, the fame a rebirth gives, diamonds.</summary>
public static class HudView
{
    /// <summary>The value labels of the display.</summary>
    public sealed record Parts(TextLabel Money, TextLabel GoldEarned, TextLabel Reputation, TextLabel FameBonus, TextLabel FameRecive, TextLabel Diamond);

    public static Parts Build(SceneObject canvas, HudLayout layout)
    {
        var hud = UiFactory.Group(canvas, "Hud", 0, 0, 0, 0);
        layout.place.Apply(hud.GetComponent<Image>()!);
        var height = layout.place.size[1];
        var money = Box(hud, "Money", layout.money, height);
        var earned = Box(hud, "Gold Earned", layout.earned, height);
        var fame = Box(hud, "Reputation", layout.fame, height);
        var bonus = UiFactory.Label(fame.Owner.Parent!, "Fame Bonus", "", UiTheme.SmallSize, UiTheme.Fame).At(14, 82, 130, 30);
        UiFactory.Label(fame.Owner.Parent!, "Fame Bonus Caption", "gold bonus", UiTheme.SmallSize, UiTheme.TextDim).At(146, 82, 150, 30);
        var rebirth = Box(hud, "Fame On Rebirth", layout.rebirth, height);
        var diamonds = Box(hud, "Diamonds", layout.diamonds, height);
        return new Parts(money, earned, fame, bonus, rebirth, diamonds);
    }

    private static TextLabel Box(SceneObject hud, string name, HudBox box, float height)
    {
        var back = UiFactory.Panel(hud, name + " Box", UiTheme.HudBack, 14f).At(box.x, 0, box.width, height);
        UiFactory.Label(back.Owner, "Caption", box.caption, UiTheme.SmallSize, UiTheme.TextDim).At(14, 6, box.width - 28, 30);
        return UiFactory.Label(back.Owner, name, "0", box.valueSize, UiTheme.Named(box.color)).At(14, 34, box.width - 28, 50);
    }
}
