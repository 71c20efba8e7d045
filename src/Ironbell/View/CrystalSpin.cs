using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>Spins a decorative object about its own vertical axis.</summary>
public sealed class CrystalSpin : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed;

    public override bool DrawnOnly => true;

    public override void Update() =>
        Owner.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * DeltaTime * MathF.PI / 180f);
}
