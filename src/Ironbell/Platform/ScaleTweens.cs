using System.Numerics;

namespace Ironbell.Platform;

/// <summary>
/// Grows objects from nothing to their size with a pop, on game time: one component runs every
/// pop of its scene, so an object that pops needs nothing of its own. An object popped again
/// while it grows starts over; one destroyed or hidden meanwhile is dropped at its size. While an
/// object grows, it and the static objects above it are not static, so the renderer draws it as
/// it grows rather than merged at its first size.
/// </summary>
public sealed class ScaleTweens : Component
{
    public float seconds = 0.45f;

    private readonly List<Running> running = new();

    // The static objects let go for running pops, with how many pops hold each.
    private readonly Dictionary<SceneObject, int> unfrozen = new();

    /// <summary>The objects growing now.</summary>
    public int Count => running.Count;

    private sealed class Running(SceneObject obj, Vector3 size, List<SceneObject> held)
    {
        public readonly SceneObject Obj = obj;
        public readonly Vector3 Size = size;
        public readonly List<SceneObject> Held = held;
        public float Elapsed;
    }

    /// <summary>Shrinks obj to nothing and grows it back to size.</summary>
    public void Pop(SceneObject obj, Vector3 size)
    {
        var again = running.FindIndex(r => r.Obj == obj);
        if (again >= 0)
        {
            running[again].Elapsed = 0f;
        }
        else
        {
            running.Add(new Running(obj, size, Unfreeze(obj)));
        }
        obj.LocalScale = Vector3.Zero;
    }

    public override void Update()
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            var r = running[i];
            r.Elapsed += DeltaTime;
            var done = r.Elapsed >= seconds || r.Obj.Destroyed || !r.Obj.ActiveInHierarchy;
            r.Obj.LocalScale = done ? r.Size : r.Size * Easing.OutBack(r.Elapsed / seconds);
            if (done)
            {
                running.RemoveAt(i);
                Refreeze(r.Held);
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

    private void Refreeze(List<SceneObject> held)
    {
        foreach (var o in held)
        {
            var holds = unfrozen[o] - 1;
            if (holds > 0)
            {
                unfrozen[o] = holds;
            }
            else
            {
                unfrozen.Remove(o);
                o.isStatic = true;
            }
        }
    }
}
