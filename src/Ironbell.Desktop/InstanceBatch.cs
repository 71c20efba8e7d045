using System.Numerics;

namespace Ironbell.Desktop;

/// <summary>
/// The parts of one mesh drawn in one instanced call. Each transform carries its part's look in
/// its bottom row, which a placement never uses (see the lighting shader): the colour as one
/// whole number, alpha, glow, then highlight and metal as a second whole number.
/// </summary>
internal sealed class InstanceBatch
{
    private Matrix4x4[] transforms = new Matrix4x4[64];

    public int Count { get; private set; }

    /// <summary>The transforms, as Raylib reads them; only the first Count are in use.</summary>
    public Matrix4x4[] Transforms => transforms;

    public void Clear() => Count = 0;

    public void Add(in Matrix4x4 world, in SurfaceLook look)
    {
        if (Count == transforms.Length)
        {
            Array.Resize(ref transforms, transforms.Length * 2);
        }
        var packed = world;
        var c = look.Color;
        // Whole numbers below 2^24 are exact in a float.
        packed.M14 = c.R + c.G * 256f + c.B * 65536f;
        packed.M24 = c.A / 255f;
        packed.M34 = Math.Clamp(look.Emission, 0f, 1f);
        packed.M44 = Step(look.Shininess) + Step(look.Metallic) * 256f;
        // System.Numerics matrices act on row vectors; Raylib reads them as acting on columns.
        transforms[Count++] = Matrix4x4.Transpose(packed);
    }

    private static float Step(float unit) => MathF.Round(Math.Clamp(unit, 0f, 1f) * 255f);
}
