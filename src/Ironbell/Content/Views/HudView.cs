using Ironbell.Platform;

namespace Ironbell;

/// <summary>The head-up display along the top: gold, gold earned this run, fame and its bonus, the fame a rebirth gives, diamonds.</summary>
public static class HudView
{
    private const float BoxHeight = 118f;

    /// <summary>The value labels of the display.</summary>
    public sealed record Parts(TextLabel Money, TextLabel GoldEarned, TextLabel Reputation, TextLabel FameBonus, TextLabel FameRecive, TextLabel Diamond);

    public static Parts Build(SceneObject canvas)
    {
        var hud = UiFactory.Group(canvas, "Hud", 16, 14, 1480, BoxHeight);
        var money = Box(hud, "Money", "Gold", 0, 380, UiTheme.Gold);
        var earned = Box(hud, "Gold Earned", "Earned this run", 392, 290, UiTheme.Text);
        var fame = Box(hud, "Reputation", "Fame", 694, 300, UiTheme.Fame, 40f);
        var bonus = UiFactory.Label(fame.Owner.Parent!, "Fame Bonus", "", UiTheme.SmallSize, UiTheme.Fame).At(14, 82, 130, 30);
        UiFactory.Label(fame.Owner.Parent!, "Fame Bonus Caption", "gold bonus", UiTheme.SmallSize, UiTheme.TextDim).At(146, 82, 150, 30);
        var rebirth = Box(hud, "Fame On Rebirth", "Rebirth gives fame", 1006, 260, UiTheme.Fame);
        var diamonds = Box(hud, "Diamonds", "Diamonds", 1278, 200, UiTheme.Diamond);
        return new Parts(money, earned, fame, bonus, rebirth, diamonds);
    }

    private static TextLabel Box(SceneObject hud, string name, string caption, float x, float width, Color color, float valueSize = 46f)
    {
        var box = UiFactory.Panel(hud, name + " Box", UiTheme.HudBack, 14f).At(x, 0, width, BoxHeight);
        UiFactory.Label(box.Owner, "Caption", caption, UiTheme.SmallSize, UiTheme.TextDim).At(14, 6, width - 28, 30);
        return UiFactory.Label(box.Owner, name, "0", valueSize, color).At(14, 34, width - 28, 50);
    }
}
