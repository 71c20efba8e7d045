using System.Numerics;

namespace Ironbell.Platform;

/// <summary>
/// One particle as it stands this frame: where it is from its emitter's centre and how it looks,
/// in reference pixels. The emitter moves it; the renderer only draws it.
/// </summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float StartSize;
    public float EndSize;
    public Color Color;
    public Color StartColor;
    public Color EndColor;
    public ParticleShape Shape;
    public float Angle;
    public float Spin;
    public float Thickness;
}
