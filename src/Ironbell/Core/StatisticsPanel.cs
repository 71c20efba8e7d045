using Ironbell.Platform;

namespace Ironbell;

/// <summary>The statistics panel: each line's value, written as the panel opens and twice a second while it is open.</summary>
public sealed class StatisticsPanel : LivePanel
{
    public readonly List<(TextLabel Value, StatLine Line)> rows = new();

    protected override void Show()
    {
        foreach (var (value, line) in rows)
        {
            value.text = line.Value();
        }
    }
}
