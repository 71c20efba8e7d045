namespace Ironbell.Platform;

/// <summary>
/// Holds a capped frame rate to its mark on average. A frame limiter that only waits out each
/// frame loses for good the time of every frame that ran late or woke late from its wait, so a
/// busy machine settles below the mark though it has time to spare. The pacer keeps the schedule
/// instead: each frame waits only until its time on it, so a late frame is made up by the next
/// ones waiting less; more than <see cref="MaxBehind"/> frames behind (a stall, a dragged
/// window), the schedule starts afresh rather than racing to make up for it.
/// </summary>
public sealed class FramePacer
{
    /// <summary>How far behind the schedule may fall before it is given up, in frames.</summary>
    public const int MaxBehind = 4;

    private readonly double period;

    // When the frame being drawn should end.
    private double due;
    private bool started;

    public FramePacer(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(framesPerSecond), framesPerSecond, "A frame rate is above zero.");
        }
        period = 1.0 / framesPerSecond;
    }

    /// <summary>
    /// Takes the time (seconds, from any fixed origin) at which a frame ended and gives how long
    /// the next frame should take, so that it ends when the schedule wants it: less than a whole
    /// frame after one that ran late, nothing while the frames are behind.
    /// </summary>
    public double NextFrameLength(double now)
    {
        if (!started || now - due > MaxBehind * period)
        {
            due = now;
            started = true;
        }
        due += period;
        return Math.Max(0.0, due - now);
    }
}
