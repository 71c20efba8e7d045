using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The statistics panel: each line's value, written as the panel opens and twice a second while
/// it is open, on one line of its own width (a long one in smaller letters).
/// </summary>
public sealed class StatisticsPanel : LivePanel
{
    /// <summary>The size of the captions and of a value that fits at it.</summary>
    public const float TextSize = 22f;

    /// <summary>A long value (an item's name, a huge count) shrinks to fit its line, down to this, which still reads at the smallest scale.</summary>
    public const float SmallestValueSize = 19f;

    public readonly List<(TextLabel Value, StatLine Line, float Width)> rows = new();

    protected override void Show()
    {
        foreach (var (value, line, width) in rows)
        {
            value.text = line.Value();
            var needed = TextWidth.Estimate(value.text, TextSize);
            value.fontSize = needed <= width
                ? TextSize
                : MathF.Max(SmallestValueSize, TextSize * width / needed);
        }
    }
}
