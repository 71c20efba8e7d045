using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The advert clock of a headless run: delays count the scene's unscaled frame time and work
/// runs on the game loop in this component's frame step, earliest first and in the order it was
/// handed in, so how fast the machine runs the frames changes nothing. Handed work in from the
/// game loop only.
/// </summary>
public sealed class GameTimeAdvertClock : Component, IAdvertClock
{
    private readonly List<Due> pending = new();
    private double now;
    private long handedIn;

    public void After(TimeSpan delay, Action work) => pending.Add(new Due(now + delay.TotalSeconds, handedIn++, work));

    public void Report(Action report) => After(TimeSpan.Zero, report);

    public override void Update()
    {
        // Unscaled, as a real SDK's delays do not stop when the game is paused.
        now += Scene.Time.UnscaledDeltaTime;
        if (pending.Count > 0)
        {
            RunDue();
        }
    }

    // Work handed in while this runs waits for the next frame.
    private void RunDue()
    {
        var due = pending.Where(d => d.At <= now).OrderBy(d => d.At).ThenBy(d => d.Order).ToList();
        pending.RemoveAll(d => d.At <= now);
        foreach (var d in due)
        {
            d.Work();
        }
    }

    private sealed record Due(double At, long Order, Action Work);
}
