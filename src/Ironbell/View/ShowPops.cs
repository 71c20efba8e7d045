using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Pops what comes into view: every watched object that turns shown grows in from nothing.
/// The first frame only looks (what a new or loaded game shows is there already), and an object
/// whose watched parent pops with it rides on the parent's pop. A scene no window draws has
/// nothing to see, so nothing is watched there.
/// </summary>
public sealed class ShowPops : Component
{
    public ScalePops pops = null!;

    private readonly List<Watched> watched = new();
    private readonly HashSet<SceneObject> poppedNow = new();
    private bool looked;

    private sealed class Watched(SceneObject obj)
    {
        public readonly SceneObject Obj = obj;
        public readonly Vector3 Size = obj.LocalScale;
        public bool Shown;
    }

    /// <summary>Watches obj, at the size it has now. Parents are best added before their children.</summary>
    public void Watch(SceneObject obj) => watched.Add(new Watched(obj));

    public void WatchAll(IEnumerable<SceneObject> objs)
    {
        foreach (var obj in objs)
        {
            Watch(obj);
        }
    }

    public override bool DrawnOnly => true;

    public override void Update()
    {
        poppedNow.Clear();
        foreach (var w in watched)
        {
            var shown = w.Obj.ActiveInHierarchy;
            if (shown && !w.Shown && looked && !ParentPopped(w.Obj))
            {
                pops.Pop(w.Obj, w.Size);
                poppedNow.Add(w.Obj);
            }
            w.Shown = shown;
        }
        looked = true;
    }

    private bool ParentPopped(SceneObject obj)
    {
        for (var p = obj.Parent; p is not null; p = p.Parent)
        {
            if (poppedNow.Contains(p))
            {
                return true;
            }
        }
        return false;
    }
}
