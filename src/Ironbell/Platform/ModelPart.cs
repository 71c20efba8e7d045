using System.Numerics;

namespace Ironbell.Platform;

/// <summary>
/// One primitive of a procedural model, placed relative to the model's origin (or to a bone of
/// the skeleton it is bound to). Slot picks a material of the shape; -1 uses the part's colour.
/// </summary>
public sealed record ModelPart(
    PrimitiveKind Kind,
    Vector3 Position,
    Vector3 EulerDegrees,
    Vector3 Scale,
    Color Color,
    int Slot = -1,
    string? Bone = null)
{
    // Computed on use so a copy made with `with` never carries a stale placement.
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(Scale)
        * Matrix4x4.CreateFromYawPitchRoll(
            EulerDegrees.Y * MathF.PI / 180f, EulerDegrees.X * MathF.PI / 180f, EulerDegrees.Z * MathF.PI / 180f)
        * Matrix4x4.CreateTranslation(Position);
}
