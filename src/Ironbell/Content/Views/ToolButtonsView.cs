using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The buttons of the player's tools, one above the other in one box of the head-up display's
/// row: statistics, achievements and shop looks. Where the box stands is the arranger's.
/// </summary>
public static class ToolButtonsView
{
    public const string StatisticsButton = "OpenStatistics";
    public const string AchievementsButton = "OpenAchievements";
    public const string LooksButton = "OpenLooks";
    private const float Gap = 6f;
    private const float CaptionSize = 22f;

    public sealed record Parts(Widget Box, Button Statistics, Button Achievements, Button Looks);

    public static Parts Build(SceneObject layer, BoxSize size)
    {
        var group = UiFactory.Group(layer, "Tool Buttons", 0, 0, size.width, size.height);
        var height = (size.height - 2 * Gap) / 3f;
        Button Add(string name, string caption, int row, Color color, string tip)
        {
            var button = UiFactory.Button(group, name, caption, color, CaptionSize).At(0, row * (height + Gap), size.width, height);
            button.Owner.AddComponent<Tooltip>().text = tip;
            return button;
        }
        return new Parts(
            group.GetComponent<Widget>()!,
            Add(StatisticsButton, "Statistics", 0, UiTheme.ButtonBrown, "Your records: play time, rebirths, customers, the best item."),
            Add(AchievementsButton, "Achievements", 1, UiTheme.ButtonBrown, "Goals reached and to reach; each pays diamonds."),
            Add(LooksButton, "Shop looks", 2, UiTheme.ButtonBlue, "Floors, walls, banners and counters bought with diamonds."));
    }
}
