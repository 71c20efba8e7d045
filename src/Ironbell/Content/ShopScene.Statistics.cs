using Ironbell.Platform;

namespace Ironbell;

// The statistics panel, opened from its button at the top right or with S. Like every panel of
// the tools it is built the first time it is opened: a game nobody looks at never carries it.
public sealed partial class ShopScene
{
    private StatisticsPanel? statistics;

    public StatisticsPanel Statistics => statistics ??= BuildStatistics();

    private StatisticsPanel BuildStatistics()
    {
        var lines = Ironbell.Statistics.Lines(Data, Player, SaveManager, AchievementsText);
        var view = StatisticsPanelView.Build(Panels.Layer, lines);
        var panel = toolsObject.AddComponent<StatisticsPanel>();
        panel.panel = view.Panel;
        for (var i = 0; i < lines.Count; i++)
        {
            panel.rows.Add((view.Values[i].Label, lines[i], view.Values[i].Width));
        }
        view.Close.onClick.AddListener(ToggleStatistics, panel);
        AddToolPanel(view.Panel, PanelKind.Side, ToggleStatistics);
        return panel;
    }

    public void ToggleStatistics()
    {
        Statistics.Toggle();
        SounManager.Play_click(TypeClip.click);
    }
}
