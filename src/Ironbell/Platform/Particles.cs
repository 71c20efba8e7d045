using System.Numerics;

namespace Ironbell.Platform;

/// <summary>
/// A widget that emits short-lived particles from the centre of its rectangle (or, floating in
/// the world, from its object's screen point). Particles move with game time in reference
/// pixels and draw their numbers from the scene's effects random; with destroyWhenDone the
/// object goes once the last particle has died.
/// </summary>
public sealed class Particles : Widget
{
    private readonly List<Particle> live = new();

    public bool destroyWhenDone;
    private Vector2 gravity;
    private float drag;

    public Particles() => raycastTarget = false;

    public IReadOnlyList<Particle> Live => live;

    /// <summary>Adds a burst; its pull and drag hold for every particle of this emitter from now on.</summary>
    public void Burst(ParticleBurst burst)
    {
        var random = Scene.EffectsRandom;
        gravity = burst.Gravity;
        drag = burst.Drag;
        for (var i = 0; i < burst.Count; i++)
        {
            var angle = (burst.Direction + (random.Value - 0.5f) * burst.Spread) * MathF.PI / 180f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var color = burst.Colors[random.Range(0, burst.Colors.Count)];
            var p = new Particle
            {
                Position = direction * burst.Radius * random.Value,
                Velocity = direction * random.Range(burst.MinSpeed, burst.MaxSpeed),
                Life = random.Range(burst.MinLife, burst.MaxLife),
                StartSize = burst.StartSize,
                EndSize = burst.EndSize,
                StartColor = color,
                EndColor = color with { A = color.A * burst.EndAlpha },
                Shape = burst.Shape,
                Angle = random.Range(0f, 360f),
                Spin = random.Range(-burst.MaxSpin, burst.MaxSpin),
                Thickness = burst.Thickness,
            };
            Look(ref p);
            live.Add(p);
        }
    }

    public override void Update() => Advance(DeltaTime);

    internal void Advance(float dt)
    {
        if (live.Count == 0)
        {
            return;
        }
        var slow = MathF.Exp(-drag * dt);
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var p = live[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                live.RemoveAt(i);
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * slow;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            Look(ref p);
            live[i] = p;
        }
        if (live.Count == 0 && destroyWhenDone)
        {
            Scene.Destroy(Owner);
        }
    }

    private static void Look(ref Particle p)
    {
        var t = p.Life <= 0f ? 1f : p.Age / p.Life;
        p.Size = p.StartSize + (p.EndSize - p.StartSize) * t;
        p.Color = p.StartColor.Lerp(p.EndColor, t);
    }
}
