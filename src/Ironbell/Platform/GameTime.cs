/*
 * Keeps the scene's clock, which moves only when Advance is given a frame's unscaled length.
 */
namespace Ironbell.Platform;

/// <summary>Frame time of the scene, in scaled seconds.</summary>
public sealed class GameTime
{
    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public long FrameCount { get; private set; }

    internal void Advance(float unscaledDt)
    {
        UnscaledDeltaTime = unscaledDt;
        DeltaTime = unscaledDt * TimeScale;
        // Sums scaled steps: at TimeScale 0 Time stands still while FrameCount rises.
        Time += DeltaTime;
        FrameCount++;
    }
}
