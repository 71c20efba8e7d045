/*
 * Defines the idle gestures as functions from time and phase to a pose, which IdleClip calls as it
 * plays. A gesture sets only the joints it uses; the rest stay zero, and FigureClip writes them
 * all, so they return to rest. The phase runs from 0 to 2 pi over the clip's length, so it may
 * only be multiplied by whole numbers, or the loop would jump where it restarts.
 */
namespace Ironbell;

/// <summary>The eight idle gestures of a standing customer, fired by the triggers "1" to "8".</summary>
public static class IdleGestures
{
    /// <summary>
    /// The position here decides the trigger number, so inserting a gesture renumbers those after
    /// it. Must stay above Triggers, whose initialiser reads All.Count.
    /// </summary>
    public static IReadOnlyList<IdleClip> All { get; } = new[]
    {
        new IdleClip("wave", 1.2f, Wave),
        new IdleClip("look around", 3.2f, LookAround),
        new IdleClip("tap foot", 0.7f, TapFoot),
        new IdleClip("stretch", 3f, Stretch),
        new IdleClip("scratch head", 1f, ScratchHead),
        new IdleClip("bounce", 0.8f, Bounce),
        new IdleClip("arms crossed", 2.4f, ArmsCrossed),
        new IdleClip("cheer", 0.7f, Cheer),
    };

    /// <summary>The trigger of each gesture, in the order of <see cref="All"/>: its number from 1.</summary>
    public static IReadOnlyList<string> Triggers { get; } = Enumerable.Range(1, All.Count)
        .Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Positive roll lifts the right arm outwards, negative the left. The arm swings between 123
    /// and 167 degrees, twice per 1.2 second cycle.
    /// </summary>
    private static FigurePose Wave(float t, float p) => new()
    {
        armR = new(-10f, 0f, 145f + 22f * MathF.Sin(2f * p)),
        handR = new(0f, 0f, 15f * MathF.Sin(2f * p)),
        armL = new(0f, 0f, -6f),
        head = new(0f, -8f, 6f),
    };

    private static FigurePose LookAround(float t, float p) => new()
    {
        head = new(-4f, 45f * MathF.Sin(p), 0f),
        torso = new(0f, 10f * MathF.Sin(p), 0f),
        armL = new(0f, 0f, -5f),
        armR = new(0f, 0f, 5f),
    };

    private static FigurePose TapFoot(float t, float p)
    {
        // The negative half of the sine is cut off, so the leg swings from -8 to -22 degrees and
        // back in 0.35 seconds, then rests for as long.
        var tap = MathF.Max(0f, MathF.Sin(p));
        return new FigurePose
        {
            legR = new(-8f - 14f * tap, 0f, 6f),
            armL = new(0f, 0f, -32f),
            armR = new(0f, 0f, 32f),
            head = new(6f * tap, 0f, -4f),
        };
    }

    private static FigurePose Stretch(float t, float p)
    {
        // Rises smoothly from 0 to 1 and back, with no jerk at the loop: 0 at the start, 0.5 at
        // 0.75 seconds, 1 at 1.5 seconds with the arms at 165 degrees.
        var up = 0.5f - 0.5f * MathF.Cos(p);
        return new FigurePose
        {
            armL = new(0f, 0f, -165f * up),
            armR = new(0f, 0f, 165f * up),
            torso = new(-8f * up, 0f, 0f),
            head = new(-15f * up, 0f, 0f),
            lift = 0.04f * up,
        };
    }

    private static FigurePose ScratchHead(float t, float p) => new()
    {
        armR = new(-140f, 0f, 40f),
        handR = new(20f * MathF.Sin(3f * p), 0f, 0f),
        head = new(5f, 0f, 12f),
        armL = new(0f, 0f, -8f),
    };

    private static FigurePose Bounce(float t, float p)
    {
        // The absolute value gives two hops per cycle, 0.4 seconds each. The head uses the signed
        // sine, so it tilts to the other side on the next hop.
        var hop = MathF.Abs(MathF.Sin(p));
        return new FigurePose
        {
            armL = new(-10f, 0f, -25f - 15f * hop),
            armR = new(-10f, 0f, 25f + 15f * hop),
            head = new(0f, 0f, 8f * MathF.Sin(p)),
            lift = 0.06f * hop,
        };
    }

    /// <summary>
    /// The torso hangs on the hips, so their turns add up to 10 degrees at most. The arms hold
    /// still.
    /// </summary>
    private static FigurePose ArmsCrossed(float t, float p) => new()
    {
        armL = new(-55f, 0f, 28f),
        armR = new(-60f, 0f, -28f),
        torso = new(0f, 6f * MathF.Sin(p), 0f),
        head = new(-5f, 14f * MathF.Sin(2f * p), 0f),
        hips = new(0f, 4f * MathF.Sin(p), 0f),
    };

    private static FigurePose Cheer(float t, float p)
    {
        // Two hops per cycle. At the top the arms drop from 150 to 140 degrees and the legs swing
        // forward by 10.
        var hop = MathF.Abs(MathF.Sin(p));
        return new FigurePose
        {
            armL = new(0f, 0f, -150f + 10f * hop),
            armR = new(0f, 0f, 150f - 10f * hop),
            legL = new(-10f * hop, 0f, -4f),
            legR = new(-10f * hop, 0f, 4f),
            head = new(-10f, 0f, 0f),
            lift = 0.14f * hop,
        };
    }

}
