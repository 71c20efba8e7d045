namespace Ironbell.Platform;

/// <summary>Easing curves over t in [0, 1], each from 0 at t = 0 to 1 at t = 1.</summary>
public static class Easing
{
    // How far OutBack overshoots before it settles: about 10% at this value.
    private const float Overshoot = 1.70158f;

    /// <summary>Fast at first, past the end a little, then back: a pop.</summary>
    public static float OutBack(float t)
    {
        var u = Math.Clamp(t, 0f, 1f) - 1f;
        return 1f + (Overshoot + 1f) * u * u * u + Overshoot * u * u;
    }

    /// <summary>Fast at first, slowing to a stop.</summary>
    public static float OutCubic(float t)
    {
        var u = 1f - Math.Clamp(t, 0f, 1f);
        return 1f - u * u * u;
    }
}
