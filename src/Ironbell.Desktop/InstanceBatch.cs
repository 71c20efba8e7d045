using System.Numerics;

namespace Ironbell.Desktop;

/// <summary>
/// The parts of one primitive kind drawn in one instanced call. Each transform carries its
/// part's look in its bottom row, which a placement never uses (see the lighting shader).
/// </summary>
internal sealed class InstanceBatch
{
    // The glow rides as the fraction of alpha x 255, so it stops just short of 1.
    private const float MaxGlow = 0.999f;

    private Matrix4x4[] transforms = new Matrix4x4[64];

    public int Count { get; private set; }

    /// <summary>The transforms, as Raylib reads them; only the first Count are in use.</summary>
    public Matrix4x4[] Transforms => transforms;

    public void Clear() => Count = 0;

    public void Add(in Matrix4x4 world, Raylib_cs.Color color, float emission)
    {
        if (Count == transforms.Length)
        {
            Array.Resize(ref transforms, transforms.Length * 2);
        }
        var look = world;
        look.M14 = color.R / 255f;
        look.M24 = color.G / 255f;
        look.M34 = color.B / 255f;
        look.M44 = color.A + Math.Clamp(emission, 0f, MaxGlow);
        // System.Numerics matrices act on row vectors; Raylib reads them as acting on columns.
        transforms[Count++] = Matrix4x4.Transpose(look);
    }
}
