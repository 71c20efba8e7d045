using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// How the starting zoom suits the window: a window too narrow for the shop at that zoom (a tall
/// one) looks from further out, until the shop's width fits across it, and the zoom's limits
/// move out with it; a window wide enough keeps the zoom as the layout sets it.
/// </summary>
public static class ViewFit
{
    /// <summary>The factor, 1 or more, on the starting zoom and its limits for a window of width by height pixels.</summary>
    public static float Scale(float startSize, float shopHalfWidth, int width, int height)
    {
        var aspect = Math.Max(1, width) / (float)Math.Max(1, height);
        return MathF.Max(1f, shopHalfWidth / (startSize * aspect));
    }

    /// <summary>How far left or right of the view's middle the box between min and max reaches, in world units, seen from where the camera stands.</summary>
    public static float HalfWidthAcross(Vector3 min, Vector3 max, SceneObject camera) =>
        Corners(min, max).Max(p => MathF.Abs(Vector3.Dot(p - camera.Position, camera.Right)));

    /// <summary>The eight corners of the box between min and max.</summary>
    public static IEnumerable<Vector3> Corners(Vector3 min, Vector3 max)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            yield return new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
        }
    }
}
