using System.Diagnostics;
using System.Globalization;

namespace Ironbell.Desktop;

/// <summary>
/// Counts the drawn frames against the wall time they took, for the figure printed at exit: the
/// clock stops with the frame loop, so the last save does not count as drawing.
/// </summary>
internal sealed class FrameCounter
{
    private readonly Stopwatch clock = new();

    public long Frames { get; private set; }

    public void Start() => clock.Start();

    public void Stop() => clock.Stop();

    public void Count() => Frames++;

    public string Report()
    {
        var seconds = clock.Elapsed.TotalSeconds;
        var fps = seconds > 0 ? Frames / seconds : 0;
        return string.Create(CultureInfo.InvariantCulture, $"frames: {Frames}, average fps: {fps:F1}");
    }
}
