namespace Ironbell.Platform;

/// <summary>Easing curves: each maps the share of a motion's time, 0 to 1, to the share of its way.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float OutQuad(float t) => 1f - (1f - t) * (1f - t);

    public static float OutCubic(float t)
    {
        var u = 1f - t;
        return 1f - u * u * u;
    }

    public static float InCubic(float t) => t * t * t;

    public static float InOutCubic(float t) => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;

    /// <summary>Overshoots a little, then settles: for things that pop into place.</summary>
    public static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }

    /// <summary>Up and back down: 0 at both ends, 1 a third of the way in, for a pulse or a pop.</summary>
    public static float Pulse(float t) => t < 1f / 3f ? OutQuad(t * 3f) : 1f - InOutCubic((t - 1f / 3f) * 1.5f);
}
