using System.Numerics;

namespace Ironbell.Platform;

/// <summary>
/// How a burst of particles starts: how many, how fast and in which directions (degrees, 0 to
/// the right, 90 down), how long they live, how big and in which colours they are at birth and
/// at death, and the pull and drag they feel. Lengths are reference pixels.
/// </summary>
public sealed record ParticleBurst
{
    public int Count { get; init; } = 12;
    public float MinSpeed { get; init; } = 120f;
    public float MaxSpeed { get; init; } = 320f;
    public float Direction { get; init; } = -90f;
    public float Spread { get; init; } = 360f;
    public float MinLife { get; init; } = 0.4f;
    public float MaxLife { get; init; } = 0.8f;
    public float StartSize { get; init; } = 14f;
    public float EndSize { get; init; } = 4f;
    public IReadOnlyList<Color> Colors { get; init; } = new[] { Color.White };
    public float EndAlpha { get; init; }
    public Vector2 Gravity { get; init; } = new(0f, 500f);
    public float Drag { get; init; } = 1.5f;
    public ParticleShape Shape { get; init; } = ParticleShape.Dot;
    public float MaxSpin { get; init; } = 360f;
    public float Radius { get; init; }
    public float Thickness { get; init; } = 4f;

    /// <summary>The same burst with counts and sizes grown by factor: for a bigger moment.</summary>
    public ParticleBurst Grown(float factor) => this with
    {
        Count = (int)MathF.Round(Count * factor),
        MaxSpeed = MaxSpeed * MathF.Sqrt(factor),
        StartSize = StartSize * MathF.Sqrt(factor),
    };
}
