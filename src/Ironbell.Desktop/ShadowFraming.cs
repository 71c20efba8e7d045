using System.Numerics;

namespace Ironbell.Desktop;

/// <summary>
/// The light's orthographic view that covers what the camera sees. It holds still while the
/// camera pans (its centre moves in whole texels) and changes size only in steps as the camera
/// zooms, so shadow edges do not crawl.
/// </summary>
internal static class ShadowFraming
{
    // Receivers lie between the ground and the top of the walls; casters up to this far toward the light.
    private const float Top = 6f;
    private const float TowardLight = 40f;
    private const float BeyondView = 2f;

    // Sizes come in steps of a quarter power of two.
    private const float StepsPerDouble = 4f;

    private static readonly Vector2[] ScreenCorners = { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) };

    /// <summary>The light's view and projection (depth 0 to 1), and the width of one texel in world units.</summary>
    public static (Matrix4x4 View, Matrix4x4 Projection, float Texel) Fit(in Matrix4x4 cameraViewProjection, Vector3 lightDirection, int mapSize)
    {
        var view = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, lightDirection, Vector3.UnitY);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in SeenGround(cameraViewProjection))
        {
            var inLight = Vector3.Transform(p, view);
            min = Vector3.Min(min, inLight);
            max = Vector3.Max(max, inLight);
        }
        var size = Stepped(MathF.Max(max.X - min.X, max.Y - min.Y));
        var texel = size / mapSize;
        var centre = new Vector2(Snap((min.X + max.X) / 2f, texel), Snap((min.Y + max.Y) / 2f, texel));
        var projection = Matrix4x4.CreateOrthographicOffCenterLeftHanded(
            centre.X - size / 2f, centre.X + size / 2f, centre.Y - size / 2f, centre.Y + size / 2f,
            min.Z - TowardLight, max.Z + BeyondView);
        return (view, projection, texel);
    }

    /// <summary>Where the corners of the camera's view meet the ground and the height of the walls' tops.</summary>
    private static IEnumerable<Vector3> SeenGround(Matrix4x4 cameraViewProjection)
    {
        Matrix4x4.Invert(cameraViewProjection, out var toWorld);
        foreach (var corner in ScreenCorners)
        {
            var near = Vector3.Transform(new Vector3(corner, 0f), toWorld);
            var far = Vector3.Transform(new Vector3(corner, 1f), toWorld);
            var along = far - near;
            foreach (var height in new[] { 0f, Top })
            {
                var t = MathF.Abs(along.Y) > 1e-4f ? (height - near.Y) / along.Y : 0f;
                yield return near + along * Math.Clamp(t, 0f, 1f);
            }
        }
    }

    private static float Stepped(float size)
    {
        var steps = MathF.Ceiling(MathF.Log2(MathF.Max(size, 1f)) * StepsPerDouble);
        return MathF.Pow(2f, steps / StepsPerDouble);
    }

    private static float Snap(float value, float step) => MathF.Round(value / step) * step;
}
