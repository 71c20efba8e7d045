namespace Ironbell.Sim;

/// <summary>
/// Tells when a run's fame per minute has peaked. Between two sales the fame a rebirth would
/// give stands still while the minutes go on, so the rate falls at every wait for a customer:
/// it counts as past only once it has stayed below its best for longer than that wait can last.
/// </summary>
public sealed class FamePeak
{
    // The rate must fall this far below its best before the peak counts as past.
    private const double PastPeak = 0.98;

    private double bestPerMinute;
    private double bestSecond;

    /// <summary>Whether the peak is past, given the fame a rebirth would give now, the run's length and the longest wait for a sale.</summary>
    public bool IsPast(double gain, double runSeconds, double saleWait)
    {
        var perMinute = gain / (runSeconds / 60);
        if (perMinute >= bestPerMinute)
        {
            bestPerMinute = perMinute;
            bestSecond = runSeconds;
            return false;
        }
        return perMinute < bestPerMinute * PastPeak && runSeconds - bestSecond >= saleWait;
    }

    /// <summary>A new run starts with no best.</summary>
    public void Forget() => (bestPerMinute, bestSecond) = (0, 0);
}
