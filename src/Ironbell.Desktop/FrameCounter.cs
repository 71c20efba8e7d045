using System.Diagnostics;
using System.Globalization;

namespace Ironbell.Desktop;

/// <summary>Counts the drawn frames against wall time, for the figure printed at exit.</summary>
internal sealed class FrameCounter
{
    private readonly Stopwatch clock = new();

    public long Frames { get; private set; }

    public void Start() => clock.Start();

    public void Count() => Frames++;

    public string Report()
    {
        var seconds = clock.Elapsed.TotalSeconds;
        var fps = seconds > 0 ? Frames / seconds : 0;
        return string.Create(CultureInfo.InvariantCulture, $"frames: {Frames}, average fps: {fps:F1}");
    }
}
