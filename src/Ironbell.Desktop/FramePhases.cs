using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Ironbell.Desktop;

/// <summary>
/// Where the frames' time goes on the main thread, phase by phase, how long the frames take
/// (median, 90th and 99th percentile, how many missed a 60 Hz frame) and what they allocate:
/// printed at exit beside the frame rate, to tell the game's own work from the graphics driver's.
/// </summary>
internal sealed class FramePhases
{
    private const double BucketMs = 0.1;
    private const double SixtiethMs = 1000.0 / 60.0;

    private readonly string[] names;
    private readonly long[] ticks;
    // Frame lengths in tenths of a millisecond, the last bucket holding all longer: a long session
    // costs no more memory than a short one.
    private readonly long[] lengths = new long[2000];
    private long frames;
    private long missed;
    private long allocated;
    private int collections;
    private int phase;
    private long phaseStart;
    private long frameStart;
    private long allocatedAtStart;
    private int collectionsAtStart;

    public FramePhases(params string[] names)
    {
        this.names = names;
        ticks = new long[names.Length];
    }

    /// <summary>Starts a frame and its first phase.</summary>
    public void BeginFrame()
    {
        phase = 0;
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        collectionsAtStart = GC.CollectionCount(0);
        frameStart = phaseStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the phase running and starts the next.</summary>
    public void Next()
    {
        var now = Stopwatch.GetTimestamp();
        ticks[Math.Min(phase++, ticks.Length - 1)] += now - phaseStart;
        phaseStart = now;
    }

    /// <summary>Ends the last phase and the frame.</summary>
    public void EndFrame()
    {
        Next();
        allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        collections += GC.CollectionCount(0) - collectionsAtStart;
        frames++;
        var ms = Milliseconds(Stopwatch.GetTimestamp() - frameStart);
        lengths[Math.Min((int)(ms / BucketMs), lengths.Length - 1)]++;
        if (ms > SixtiethMs)
        {
            missed++;
        }
    }

    public string Report()
    {
        var n = Math.Max(1, frames);
        var line = new StringBuilder("ms per frame:");
        for (var i = 0; i < names.Length; i++)
        {
            line.Append(CultureInfo.InvariantCulture, $" {names[i]} {Milliseconds(ticks[i]) / n:F2},");
        }
        line.Append(CultureInfo.InvariantCulture,
            $" median {Percentile(0.5):F1}, p90 {Percentile(0.9):F1}, p99 {Percentile(0.99):F1}, over 16.7: {missed}; allocated {allocated / n} bytes a frame, {collections} collections");
        return line.ToString();
    }

    private double Percentile(double fraction)
    {
        var wanted = (long)Math.Ceiling(fraction * frames);
        long seen = 0;
        for (var i = 0; i < lengths.Length; i++)
        {
            seen += lengths[i];
            if (seen >= wanted && seen > 0)
            {
                return (i + 0.5) * BucketMs;
            }
        }
        return 0;
    }

    private static double Milliseconds(long stopwatchTicks) => stopwatchTicks * 1000.0 / Stopwatch.Frequency;
}
