using Ironbell.Platform;

namespace Ironbell;

// The statistics panel, opened from its button at the top right or with S.
public sealed partial class ShopScene
{
    public StatisticsPanel Statistics { get; private set; } = null!;

    private void CreateStatistics(SceneObject tools)
    {
        var lines = Ironbell.Statistics.Lines(Data, Player, SaveManager, AchievementsText);
        var view = StatisticsPanelView.Build(Panels.Layer, lines);
        Panels.Add(view.Panel, PanelKind.Side);
        Statistics = tools.AddComponent<StatisticsPanel>();
        Statistics.panel = view.Panel;
        for (var i = 0; i < lines.Count; i++)
        {
            Statistics.rows.Add((view.Values[i], lines[i]));
        }
        view.Close.onClick.AddListener(ToggleStatistics, Statistics);
    }

    public void ToggleStatistics()
    {
        Statistics.Toggle();
        SounManager.Play_click(TypeClip.click);
    }
}
