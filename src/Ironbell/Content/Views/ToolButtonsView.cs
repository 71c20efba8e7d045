using Ironbell.Platform;

namespace Ironbell;

/// <summary>The buttons of the player's tools at the top right, two by two: statistics, achievements, shop looks and the keys.</summary>
public static class ToolButtonsView
{
    public const string StatisticsButton = "OpenStatistics";
    public const string AchievementsButton = "OpenAchievements";
    public const string LooksButton = "OpenLooks";
    public const string HelpButton = "OpenHelp";
    private const float Gap = 12f;

    public sealed record Parts(Button Statistics, Button Achievements, Button Looks, Button Help);

    public static Parts Build(SceneObject canvas, ScreenPlace place)
    {
        var group = UiFactory.Group(canvas, "Tool Buttons", 0, 0, 0, 0);
        place.Apply(group.GetComponent<Image>()!);
        var (width, height) = ((place.size[0] - Gap) / 2f, (place.size[1] - Gap) / 2f);
        Button Add(string name, string caption, int column, int row, Color color) =>
            UiFactory.Button(group, name, caption, color, UiTheme.SmallSize).At(column * (width + Gap), row * (height + Gap), width, height);
        return new Parts(
            Add(StatisticsButton, "Statistics", 0, 0, UiTheme.ButtonBrown),
            Add(AchievementsButton, "Achievements", 1, 0, UiTheme.ButtonBrown),
            Add(LooksButton, "Shop looks", 0, 1, UiTheme.ButtonBlue),
            Add(HelpButton, "Keys", 1, 1, UiTheme.ButtonBrown));
    }
}
