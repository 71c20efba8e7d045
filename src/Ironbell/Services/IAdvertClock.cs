namespace Ironbell;

/// <summary>
/// When the advert service's work happens: a load's delay, and its reports in the order they
/// were handed in. The desktop waits on the wall clock; a headless run counts game time, so the
/// same seed replays the same adverts at the same frames.
/// </summary>
public interface IAdvertClock
{
    /// <summary>Runs work once delay has passed.</summary>
    void After(TimeSpan delay, Action work);

    /// <summary>Runs a report soon, never inside the caller's call, after every report handed in before it.</summary>
    void Report(Action report);
}
