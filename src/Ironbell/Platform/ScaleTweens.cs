using System.Numerics;

namespace Ironbell.Platform;

/// <summary>
/// Grows objects from nothing to their size with a pop, on game time: one component runs every
/// pop of its scene, so an object that pops needs nothing of its own. An object popped again
/// while it grows starts over; one destroyed or hidden meanwhile is dropped at its size.
/// </summary>
public sealed class ScaleTweens : Component
{
    public float seconds = 0.45f;

    private readonly List<(SceneObject Obj, Vector3 Size, float Elapsed)> running = new();

    /// <summary>The objects growing now.</summary>
    public int Count => running.Count;

    /// <summary>Shrinks obj to nothing and grows it back to size.</summary>
    public void Pop(SceneObject obj, Vector3 size)
    {
        running.RemoveAll(r => r.Obj == obj);
        running.Add((obj, size, 0f));
        obj.LocalScale = Vector3.Zero;
    }

    public override void Update()
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            var (obj, size, elapsed) = running[i];
            elapsed += DeltaTime;
            var done = elapsed >= seconds || obj.Destroyed || !obj.ActiveInHierarchy;
            obj.LocalScale = done ? size : size * Easing.OutBack(elapsed / seconds);
            if (done)
            {
                running.RemoveAt(i);
            }
            else
            {
                running[i] = (obj, size, elapsed);
            }
        }
    }
}
