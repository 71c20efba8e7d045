/*
 * Checks FramePacer against a simulated clock, so no test really waits. FramesIn hands the pacer
 * the current time, gets back the length of the next frame and moves the clock on by it or by the
 * work, whichever the frame needs. The single-step tests call NextFrameLength directly, where the
 * first call starts the schedule.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public class FramePacerTests
{
    private const int Rate = 60;

    /// <summary>
    /// Runs frames for the given seconds of a simulated clock: each does its work (milliseconds,
    /// in turn from the pattern), then waits until the length the pacer gave, waking late by
    /// oversleep milliseconds as a busy machine does. Gives the frames drawn.
    /// </summary>
    private static int FramesIn(double seconds, double[] workMs, double oversleepMs)
    {
        var pacer = new FramePacer(Rate);
        var now = 0.0;
        var length = pacer.NextFrameLength(now);
        var frames = 0;
        while (now < seconds)
        {
            var work = workMs[frames % workMs.Length] / 1000.0;
            // With a length of 16.7 ms, 5 ms of work ends at 16.7 plus the oversleep, while 18 ms
            // of work ends at 18 with no wait to oversleep.
            now += work < length ? length + oversleepMs / 1000.0 : work;
            frames++;
            length = pacer.NextFrameLength(now);
        }
        return frames;
    }

    public static TheoryData<double[], double> BusyMachines => new()
    {
        { new[] { 5.0 }, 0.0 },
        { new[] { 5.0 }, 0.8 },
        { new[] { 15.0, 18.0 }, 0.3 },
        { new[] { 4.0, 4.0, 4.0, 4.0, 4.0, 4.0, 4.0, 4.0, 4.0, 30.0 }, 0.5 },
    };

    [Theory]
    [MemberData(nameof(BusyMachines))]
    public void Late_frames_and_late_wakes_are_made_up_so_the_rate_holds_without_going_over(double[] workMs, double oversleepMs)
    {
        var frames = FramesIn(10.0, workMs, oversleepMs);

        // Uncorrected, an oversleep of 0.8 ms on each frame would give about 572 frames in 10
        // seconds instead of 600.
        Assert.InRange(frames, 10 * Rate - 1, 10 * Rate + 1);
    }

    [Theory]
    [InlineData(25.0, 400)]
    [InlineData(40.0, 250)]
    public void A_machine_too_slow_for_the_rate_draws_as_fast_as_its_work_allows(double workMs, int frames)
    {
        Assert.InRange(FramesIn(10.0, new[] { workMs }, 0.5), frames - 1, frames + 1);
    }

    [Fact]
    public void After_a_stall_the_schedule_starts_afresh_instead_of_racing_to_catch_up()
    {
        var pacer = new FramePacer(Rate);
        pacer.NextFrameLength(0.0);
        pacer.NextFrameLength(1.0 / Rate);

        var afterStall = pacer.NextFrameLength(2.0);

        // At 2.0 s the old schedule is 118 periods behind, yet the pacer must give one full
        // period.
        Assert.Equal(1.0 / Rate, afterStall, 9);
    }

    [Fact]
    public void A_frame_that_ran_late_shortens_the_next_by_as_much()
    {
        var pacer = new FramePacer(Rate);
        var period = 1.0 / Rate;
        pacer.NextFrameLength(0.0);

        var next = pacer.NextFrameLength(period + 0.004);

        Assert.Equal(period - 0.004, next, 9);
    }

    [Fact]
    public void A_rate_of_zero_or_less_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new FramePacer(0));
    }
}
