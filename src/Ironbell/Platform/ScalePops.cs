using System.Numerics;

namespace Ironbell.Platform;

/// <summary>
/// Grows objects from nothing to their size with a pop, on the scene's tweens (game time). An
/// object popped again while it grows starts over. While an object grows, it and the static
/// objects above it are not static, so the renderer draws it as it grows rather than merged at
/// the size it had when it appeared; they are static again once every pop under them has grown.
/// </summary>
public sealed class ScalePops
{
    public const float Seconds = 0.45f;

    private readonly Scene scene;

    // The static objects let go, with how many running pops hold each; and what each pop holds.
    private readonly Dictionary<SceneObject, int> unfrozen = new();
    private readonly Dictionary<SceneObject, List<SceneObject>> holds = new();

    public ScalePops(Scene scene) => this.scene = scene;

    /// <summary>The objects growing now.</summary>
    public int Count => holds.Count;

    /// <summary>Shrinks obj to nothing and grows it back to size.</summary>
    public void Pop(SceneObject obj, Vector3 size)
    {
        if (!holds.ContainsKey(obj))
        {
            holds[obj] = Unfreeze(obj);
        }
        obj.LocalScale = Vector3.Zero;
        scene.Tweens.Run(Seconds, t => obj.LocalScale = size * t, Ease.OutBack, (obj, this)).onComplete = () => Grown(obj);
    }

    private void Grown(SceneObject obj)
    {
        if (!holds.Remove(obj, out var held))
        {
            return;
        }
        foreach (var o in held)
        {
            var count = unfrozen[o] - 1;
            if (count > 0)
            {
                unfrozen[o] = count;
            }
            else
            {
                unfrozen.Remove(o);
                o.isStatic = true;
            }
        }
    }

    // Lets go of obj and every static object above it, and says which this pop holds.
    private List<SceneObject> Unfreeze(SceneObject obj)
    {
        var held = new List<SceneObject>();
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.isStatic || unfrozen.ContainsKey(o))
            {
                unfrozen[o] = unfrozen.GetValueOrDefault(o) + 1;
                o.isStatic = false;
                held.Add(o);
            }
        }
        return held;
    }
}
