using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The achievements panel: every achievement with its reward, earned ones lit with a tick,
/// locked ones dim with how far the player is; the count earned beside its title.
/// </summary>
public sealed class AchievementsPanel : LivePanel
{
    private static readonly Color Earned = new(0.3f, 0.24f, 0.12f, 0.95f);

    public TextLabel count = null!;
    public Achievements achievements = null!;
    public readonly List<(AchievementRecord Record, AchievementRow Row)> rows = new();

    protected override void Show()
    {
        count.text = $"{achievements.EarnedCount} of {achievements.records.Count} earned";
        foreach (var (record, row) in rows)
        {
            var earned = achievements.IsEarned(record);
            row.back.color = earned ? Earned : UiTheme.RowBack;
            row.mark.color = earned ? UiTheme.Gold : UiTheme.ButtonDisabled;
            row.markText.text = earned ? "✓" : "?";
            row.name.color = earned ? UiTheme.Gold : UiTheme.TextDim;
            row.progress.text = earned ? "Earned" : achievements.Progress(record);
            row.progress.color = earned ? UiTheme.Gain : UiTheme.TextDim;
        }
    }
}
