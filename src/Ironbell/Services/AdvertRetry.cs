namespace Ironbell;

/// <summary>
/// When a failed advert load is tried again: 30 seconds after the first failure, then twice as
/// long after each further one, never more than five minutes; a load that succeeds starts the
/// count again. Without it one failure would leave the slot empty for the rest of the session.
/// </summary>
public sealed class AdvertRetry
{
    public const float FirstDelaySeconds = 30f;
    public const float LongestDelaySeconds = 300f;

    private float nextDelay = FirstDelaySeconds;
    private float? remaining;

    /// <summary>Seconds until the next try, or null when none is waiting.</summary>
    public float? Remaining => remaining;

    public void Failed()
    {
        remaining = nextDelay;
        nextDelay = Math.Min(nextDelay * 2, LongestDelaySeconds);
    }

    public void Loaded()
    {
        remaining = null;
        nextDelay = FirstDelaySeconds;
    }

    /// <summary>Counts seconds down; true once, when the time to try again has come.</summary>
    public bool Due(float seconds)
    {
        if (remaining is not { } left)
        {
            return false;
        }
        left -= seconds;
        remaining = left > 0 ? left : null;
        return left <= 0;
    }
}
