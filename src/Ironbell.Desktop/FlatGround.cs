using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Desktop;

/// <summary>
/// The ground everything stands on: the widest unturned box or plane among the still parts lying
/// at the bottom of the world. Its top is one flat face, so on low quality (lit at the vertices,
/// no shadows) it shows as one colour wherever it is seen; when that face fills the whole view the
/// screen is cleared to that colour instead of drawing it, which saves a software renderer most of
/// its pixel work (the ground is seen under half the screen at least).
/// </summary>
internal sealed record FlatGround(float Top, float MinX, float MaxX, float MinZ, float MaxZ, SurfaceLook Look)
{
    // The corners of the view as the library's projections give them: x and y in [-1, 1], depth in [0, 1].
    private static readonly Vector2[] ViewCorners = { new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f) };

    /// <summary>The part as flat ground, or null when it is not an unturned box or plane lying below top.</summary>
    public static FlatGround? Of(in MeshDraw part, float below)
    {
        var w = part.World;
        var flat = part.Mesh is (int)PrimitiveKind.Cube or (int)PrimitiveKind.Plane;
        var unturned = w.M12 == 0f && w.M13 == 0f && w.M21 == 0f && w.M23 == 0f && w.M31 == 0f && w.M32 == 0f;
        var top = w.M42 + 0.5f * MathF.Abs(w.M22) * (part.Mesh == (int)PrimitiveKind.Cube ? 1f : 0f);
        if (!flat || !unturned || top >= below)
        {
            return null;
        }
        var halfX = 0.5f * MathF.Abs(w.M11);
        var halfZ = 0.5f * MathF.Abs(w.M33);
        return new FlatGround(top, w.M41 - halfX, w.M41 + halfX, w.M43 - halfZ, w.M43 + halfZ, part.Look);
    }

    public float Area => (MaxX - MinX) * (MaxZ - MinZ);

    /// <summary>True when every point of the view looks down onto the ground's top face.</summary>
    public bool Fills(in Matrix4x4 viewProjection)
    {
        if (!Matrix4x4.Invert(viewProjection, out var toWorld))
        {
            return false;
        }
        // The face is flat and convex and the view's edges are straight lines on it, so the corners decide.
        foreach (var corner in ViewCorners)
        {
            var near = Unproject(corner, 0f, toWorld);
            var far = Unproject(corner, 1f, toWorld);
            if (near.Y <= Top || far.Y >= Top)
            {
                return false;
            }
            var at = Vector3.Lerp(near, far, (near.Y - Top) / (near.Y - far.Y));
            if (at.X < MinX || at.X > MaxX || at.Z < MinZ || at.Z > MaxZ)
            {
                return false;
            }
        }
        return true;
    }

    private static Vector3 Unproject(Vector2 corner, float depth, in Matrix4x4 toWorld)
    {
        var p = Vector4.Transform(new Vector4(corner, depth, 1f), toWorld);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
