/*
 * Scales float channels to bytes through one shared helper, optionally fading alpha first.
 */
using Ironbell.Platform;

namespace Ironbell.Desktop;

/// <summary>The game's float colours as Raylib's bytes.</summary>
internal static class RayColor
{
    public static Raylib_cs.Color From(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Raylib_cs.Color From(Color c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    /// <summary>
    /// Clamping first keeps out-of-range channels from overflowing the cast: 1.2 gives 255.
    /// </summary>
    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
