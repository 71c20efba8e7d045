/*
 * Keeps a bar's range, value and colours, and derives its filled share from them.
 */
namespace Ironbell.Platform;

/// <summary>A horizontal progress bar between minValue and maxValue.</summary>
public sealed class Slider : Widget
{
    public float minValue;
    public float maxValue = 1f;
    public float value;
    public Color backColor = new(0.15f, 0.12f, 0.1f, 0.8f);
    public Color fillColor = new(0.95f, 0.75f, 0.25f);

    public Slider() => raycastTarget = false;

    /// <summary>
    /// Value 5 in a range of 0 to 20 gives 0.25; an empty or reversed range gives 0, never dividing
    /// by zero.
    /// </summary>
    public float Fraction => maxValue > minValue ? Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f) : 0f;
}
