/*
 * Creates the achievements component from its content records, hands it the game objects it works
 * with, and tells the player what has been earned. CreateAchievements must run before
 * WireAchievements and before the panel is first asked for, as both use the component it makes.
 * News of earned achievements comes back through the TellEarned callback.
 */
using System.Globalization;
using Ironbell.Platform;

namespace Ironbell;

// The achievements (Content/achievements.json), their panel, opened from its button at the top
// right or with A, and the note and chime when one is earned.
public sealed partial class ShopScene
{
    /// <summary>More achievements than this earned at once (an older game loaded) are told in one note.</summary>
    private const int NotesAtOnce = 3;

    private AchievementsPanel? achievementsPanel;

    public Achievements Achievements { get; private set; } = null!;

    /// <summary>
    /// The first read builds the panel and registers it with the tool panels; later reads return
    /// the same one.
    /// </summary>
    public AchievementsPanel AchievementsPanel => achievementsPanel ??= BuildAchievementsPanel();

    private void CreateAchievements(SceneObject tools)
    {
        Achievements = tools.AddComponent<Achievements>();
        Achievements.records.AddRange(ContentFiles.Read<List<AchievementRecord>>("achievements.json"));
    }

    private AchievementsPanel BuildAchievementsPanel()
    {
        var view = AchievementsPanelView.Build(Panels.Layer, Achievements.records);
        var panel = toolsObject.AddComponent<AchievementsPanel>();
        panel.panel = view.Panel;
        panel.count = view.Count;
        panel.achievements = Achievements;
        for (var i = 0; i < view.Rows.Count; i++)
        {
            // Records and rows are paired by index, so the view must return its rows in record
            // order and no more rows than records.
            panel.rows.Add((Achievements.records[i], view.Rows[i]));
        }
        view.Close.onClick.AddListener(ToggleAchievements, panel);
        AddToolPanel(view.Panel, PanelKind.Side, ToggleAchievements);
        return panel;
    }

    private void WireAchievements()
    {
        Achievements.data = Data;
        Achievements.player = Player;
        Achievements.shop = Shop;
        Achievements.save_manager = SaveManager;
        Achievements.earned = TellEarned;
        SaveManager.onLoaded.AddListener(Achievements.Loaded, Achievements);
    }

    public void ToggleAchievements()
    {
        AchievementsPanel.Toggle();
        SounManager.Play_click(TypeClip.click);
    }

    private string AchievementsText() => $"{Achievements.EarnedCount} of {Achievements.records.Count}";

    private void TellEarned(IReadOnlyList<AchievementRecord> earned)
    {
        // Three earned at once give three notes; four give a single note with their diamonds
        // summed.
        if (earned.Count > NotesAtOnce)
        {
            var diamonds = earned.Sum(r => r.diamonds).ToString("N0", CultureInfo.CurrentCulture);
            Toasts.Show($"★ {earned.Count} achievements earned: +{diamonds} diamonds", UiTheme.Diamond);
        }
        else
        {
            foreach (var record in earned)
            {
                Toasts.Show($"★ Achievement: {record.name}. {record.description} +{record.diamonds.ToString("N0", CultureInfo.CurrentCulture)} diamonds", UiTheme.Diamond);
            }
        }
        // Outside the branches, so the chime plays once per call however many notes were shown.
        SounManager.PlayEffect(SoundSynth.Shared.Achievement);
    }
}
