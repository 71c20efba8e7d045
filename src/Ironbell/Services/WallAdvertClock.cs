namespace Ironbell;

/// <summary>The desktop's advert clock: delays on the wall clock, work on worker threads, as a real SDK's.</summary>
public sealed class WallAdvertClock : IAdvertClock
{
    private readonly object gate = new();
    private Task reports = Task.CompletedTask;

    public void After(TimeSpan delay, Action work) =>
        Task.Delay(delay).ContinueWith(_ => work(), TaskScheduler.Default);

    public void Report(Action report)
    {
        lock (gate)
        {
            reports = reports.ContinueWith(_ => report(), TaskScheduler.Default);
        }
    }
}
