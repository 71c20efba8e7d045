using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The interface's small moments of feedback, built on the engine's tweens and particles: a burst
/// at a point of a layer or in the world, a pop of a widget, and where on a layer a widget or a
/// point of the world is shown. Nothing here runs in a scene no window draws.
/// </summary>
public static class Effects
{
    public static readonly ParticleBurst Sparkle = new()
    {
        Count = 12,
        MinSpeed = 140,
        MaxSpeed = 360,
        MinLife = 0.35f,
        MaxLife = 0.7f,
        StartSize = 14,
        EndSize = 3,
        Colors = new[] { UiTheme.Gold, new Color(1f, 0.95f, 0.7f), new Color(1f, 0.7f, 0.2f) },
        Gravity = new Vector2(0, 520),
        Drag = 1.8f,
        Shape = ParticleShape.Spark,
    };

    /// <summary>One ring that grows from startSize to endSize over its life and fades, standing still.</summary>
    public static ParticleBurst Ring(float life, float startSize, float endSize, float thickness, Color color) => new()
    {
        Count = 1,
        MinSpeed = 0,
        MaxSpeed = 0,
        MinLife = life,
        MaxLife = life,
        StartSize = startSize,
        EndSize = endSize,
        Colors = new[] { color },
        Gravity = Vector2.Zero,
        Drag = 0,
        Shape = ParticleShape.Ring,
        MaxSpin = 0,
        Thickness = thickness,
    };

    /// <summary>A burst of particles at a point of a full-screen layer, in reference pixels from its top-left.</summary>
    public static Particles? BurstAt(SceneObject layer, Vector2 at, ParticleBurst burst)
    {
        if (!layer.Scene.Drawn)
        {
            return null;
        }
        var obj = layer.Scene.Create("Burst", layer);
        var particles = obj.AddComponent<Particles>();
        particles.PlaceBox(at.X, at.Y, 0, 0);
        particles.destroyWhenDone = true;
        particles.Burst(burst);
        return particles;
    }

    /// <summary>A burst floating in the world, at a point given in parent's space.</summary>
    public static Particles? BurstInWorld(SceneObject parent, Vector3 at, ParticleBurst burst)
    {
        if (!parent.Scene.Drawn)
        {
            return null;
        }
        var obj = parent.Scene.Create("Burst", parent);
        obj.LocalPosition = at;
        var particles = obj.AddComponent<Particles>();
        particles.Place(default, default, default, default);
        particles.destroyWhenDone = true;
        particles.Burst(burst);
        return particles;
    }

    /// <summary>Grows a widget by amount and lets it settle back, over seconds.</summary>
    public static void Pop(Widget widget, float amount = 0.06f, float seconds = 0.28f)
    {
        if (!widget.Scene.Drawn)
        {
            return;
        }
        widget.Scene.Tweens.Run(seconds, t => widget.scale = new Vector2(1f + amount * t), Ease.Pulse, (widget.Placement, nameof(Pop)), widget.Owner)
            .onComplete = () => widget.scale = Vector2.One;
    }

    /// <summary>The centre of a shown widget, in reference pixels of the window; null when it is not shown.</summary>
    public static Vector2? CentreOf(Widget widget)
    {
        var scene = widget.Scene;
        return scene.Ui.RectOf(widget) is { } rect ? rect.Center / Canvas.ScaleFor(scene.Screen) : null;
    }

    /// <summary>Where a point of the world is seen, in reference pixels of the window; null without a camera.</summary>
    public static Vector2? OnScreen(Scene scene, Vector3 world) =>
        scene.MainCamera is { } camera ? camera.WorldToScreen(world, scene.Screen) / Canvas.ScaleFor(scene.Screen) : null;
}
