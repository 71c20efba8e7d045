using System.Numerics;

namespace Ironbell.Platform;

/// <summary>
/// Owns the scene objects and runs the frame. One <see cref="Tick"/> is, in this order:
/// 1. drain the main-thread queue (work handed over by other threads);
/// 2. first-frame step (Start) of every live component, on a shown object, not started yet;
/// 3. interface events (button presses, toggles, scrolling) from this frame's input;
/// 4. per-frame step (Update) of every started live component on a shown object;
/// 5. the running tweens advance;
/// 6. destruction of everything marked this frame (OnDestroy, then removal);
/// 7. the frame's transient input is cleared.
/// Creation steps (Awake) run when a component joins the scene; inside <see cref="Batch"/> or
/// <see cref="Instantiate"/> they wait until the whole new hierarchy is built.
/// Steps 2 and 4 visit, in creation order, only the components whose class has a first-frame or
/// per-frame step of its own: most of a scene is widgets and shapes that have neither.
/// A component that joins during a step waits for the next frame's.
/// Building a scene, ticking it, batching into it or pressing its buttons makes it the current
/// scene of the calling flow of work: the one whose <see cref="SceneLocal{T}"/> values the game's
/// static names read.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();
    private readonly List<Component> components = new();
    private readonly List<Component> pendingAwake = new();
    private readonly List<SceneObject> pendingDestroy = new();
    private readonly List<Component> stepped = new();
    // The stepped components the frame updates: in a scene nobody draws, not those that only show.
    private readonly List<Component> updated = new();
    // The stepped components whose first-frame step has not run yet, in creation order.
    private readonly List<Component> unstarted = new();
    private readonly List<SceneObject> doomed = new();
    // Where in `updated` the components are that the last frame updated, kept while nothing
    // comes into view or goes out of it, and nothing is started, destroyed or added: most frames
    // update the same ones.
    private readonly List<int> running = new();
    private int runningVersion = -1;
    private long runningChanges = -1;
    // Counts every change to `updated` and to the started or destroyed state of what it holds.
    private long updatesChanged;
    // Destroyed components still in the lists: they are skipped where the lists are walked and
    // taken out in one pass once they are many, not at every frame that destroys something.
    // The components the frame updates lose theirs at the end of the frame, as the frame walks
    // them whenever something comes into view or goes out of it.
    private int destroyedInLists;
    private bool updatedDestroyed;
    private long registered;
    private int startsSeenVersion = -1;
    private long startsSeenRegistered = -1;
    private readonly Dictionary<Type, bool> hasSteps = new();
    private readonly SceneLocals locals = new();
    private int batchDepth;

    /// <param name="log">The log to write to: a scene started afresh in the same program keeps its program's log.</param>
    public Scene(int? seed = null, GameLog? log = null)
    {
        Random = new GameRandom(seed);
        Log = log ?? new GameLog();
        // Effects draw their own numbers, so how much is shown never changes the game's draws.
        EffectsRandom = new GameRandom(seed is { } s ? unchecked(s * 31 + 7) : null);
        Ui = new UiSystem(this);
        MakeCurrent();
    }

    public GameTime Time { get; } = new();
    public GameRandom Random { get; }

    /// <summary>Random numbers for what is only shown (particles), apart from the game's.</summary>
    public GameRandom EffectsRandom { get; }

    public Tweens Tweens { get; } = new();
    public GameLog Log { get; }
    public InputState Input { get; } = new();
    public AudioSystem Audio { get; } = new();
    public Screen Screen { get; } = new();
    public MainThreadQueue MainThread { get; } = new();
    public UiSystem Ui { get; }
    public Camera? MainCamera { get; set; }

    /// <summary>
    /// Whether a window draws this scene. When nothing does (the headless program), per-frame
    /// work that only the picture shows is skipped: limb poses, spinning decorations, button tints,
    /// and the per-frame step of every component that is <see cref="Component.DrawnOnly"/>.
    /// No rule of the game reads what is skipped.
    /// </summary>
    public bool Drawn
    {
        get => drawn;
        set
        {
            drawn = value;
            updated.Clear();
            updated.AddRange(stepped.Where(c => !c.Destroyed && (drawn || !c.DrawnOnly)));
            updatesChanged++;
        }
    }

    private bool drawn = true;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Changes whenever an object becomes a root or stops being one.</summary>
    public int RootsVersion { get; private set; }
    public IReadOnlyList<Component> Components
    {
        get
        {
            RemoveDestroyed();
            return components;
        }
    }

    /// <summary>Makes the game's static names read this scene's values on the calling flow of work.</summary>
    public void MakeCurrent() => locals.MakeCurrent();

    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        AddRoot(obj);
        if (parent is not null)
        {
            obj.SetParent(parent, false);
        }
        return obj;
    }

    /// <summary>Builds a template's hierarchy under parent (keeping the template's local placement) and runs its creation steps.</summary>
    public SceneObject Instantiate(Template template, SceneObject? parent = null)
    {
        SceneObject obj = null!;
        Batch(() =>
        {
            obj = template.Build(this);
            if (parent is not null)
            {
                obj.SetParent(parent, false);
            }
        });
        return obj;
    }

    /// <summary>Instantiates at a world position and rotation, with no parent.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation)
    {
        SceneObject obj = null!;
        Batch(() =>
        {
            obj = template.Build(this);
            obj.Position = position;
            obj.Rotation = rotation;
        });
        return obj;
    }

    /// <summary>Runs build with creation steps held back until it returns, as when a scene file loads.</summary>
    public void Batch(Action build)
    {
        MakeCurrent();
        batchDepth++;
        try
        {
            build();
        }
        finally
        {
            batchDepth--;
        }
        if (batchDepth == 0)
        {
            RunPendingAwake();
        }
    }

    /// <summary>Marks an object and its descendants for destruction at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (!obj.Destroyed && !pendingDestroy.Contains(obj))
        {
            pendingDestroy.Add(obj);
        }
    }

    public void Tick(float dt)
    {
        MakeCurrent();
        Time.Advance(dt);
        MainThread.Drain();
        RunPendingAwake();
        RunStarts();
        Ui.Dispatch();
        RunUpdates();
        Tweens.Advance(Time.DeltaTime, Time.UnscaledDeltaTime);
        DestroyPending();
        Input.EndFrame();
    }

    /// <summary>Every live component of type T, in creation order.</summary>
    public IEnumerable<T> FindAll<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.Destroyed)
            {
                yield return t;
            }
        }
    }

    internal void Register(Component component)
    {
        registered++;
        components.Add(component);
        if (!component.SteppedByNeighbour && HasSteps(component))
        {
            component.Stepped = true;
            stepped.Add(component);
            unstarted.Add(component);
            if (drawn || !component.DrawnOnly)
            {
                updated.Add(component);
                updatesChanged++;
            }
        }
        pendingAwake.Add(component);
        if (batchDepth == 0)
        {
            RunPendingAwake();
        }
    }

    /// <summary>Changes whenever an object is shown, hidden, re-parented or reordered among its siblings.</summary>
    internal int HierarchyVersion { get; private set; }

    internal void HierarchyChanged() => HierarchyVersion++;

    /// <summary>Changes whenever an object comes into view in the hierarchy or goes out of it.</summary>
    internal int ShownVersion { get; private set; }

    internal void ShownChanged() => ShownVersion++;

    internal void AddRoot(SceneObject obj)
    {
        roots.Add(obj);
        RootsVersion++;
    }

    // An object is a root at most once, and most often leaves the roots just after it was made
    // there, at the end of the list.
    internal void RemoveRoot(SceneObject obj)
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (roots[i] == obj)
            {
                roots.RemoveAt(i);
                RootsVersion++;
                return;
            }
        }
    }

    private void RunPendingAwake()
    {
        for (var i = 0; i < pendingAwake.Count; i++)
        {
            var c = pendingAwake[i];
            if (!c.Destroyed && !c.Awoken)
            {
                c.Awoken = true;
                c.Awake();
            }
        }
        pendingAwake.Clear();
    }

    // Only the components not started yet are visited; one that stays unstarted (its object is
    // hidden) keeps its place for the next frame.
    private void RunStarts()
    {
        var count = unstarted.Count;
        // Whoever was left unstarted stays so until something comes into view or joins.
        if (count == 0 || (ShownVersion == startsSeenVersion && registered == startsSeenRegistered))
        {
            return;
        }
        // As the pass begins: a first step that shows an object or adds a component makes the
        // next frame look again.
        startsSeenVersion = ShownVersion;
        startsSeenRegistered = registered;
        for (var i = 0; i < count; i++)
        {
            var c = unstarted[i];
            if (!c.Started && c.Awoken && !c.Destroyed && c.Owner.ActiveInHierarchy)
            {
                c.Started = true;
                updatesChanged++;
                c.Start();
            }
        }
        unstarted.RemoveAll(c => c.Started || c.Destroyed);
    }

    private void RunUpdates()
    {
        var count = updated.Count;
        if (ShownVersion != runningVersion || updatesChanged != runningChanges)
        {
            FindRunning(count);
        }
        // Until an update brings something into view or out of it, the kept places are exactly
        // the components that would pass the test; after it, the rest of the list is tested again.
        var next = 0;
        for (var k = 0; k < running.Count; k++)
        {
            if (ShownVersion != runningVersion)
            {
                RunUpdatesFrom(next, count);
                return;
            }
            var i = running[k];
            updated[i].Update();
            next = i + 1;
        }
    }

    private void FindRunning(int count)
    {
        running.Clear();
        for (var i = 0; i < count; i++)
        {
            if (RunsUpdate(updated[i]))
            {
                running.Add(i);
            }
        }
        runningVersion = ShownVersion;
        runningChanges = updatesChanged;
    }

    private void RunUpdatesFrom(int first, int count)
    {
        for (var i = first; i < count; i++)
        {
            var c = updated[i];
            if (RunsUpdate(c))
            {
                c.Update();
            }
        }
    }

    private static bool RunsUpdate(Component c) => c.Started && !c.Destroyed && c.Owner.ActiveInHierarchy;

    // Components join only at the end of the list and leave only when the frame ends, so a
    // step that runs to the count it began with never meets one that joined during it.
    private bool HasSteps(Component component)
    {
        var type = component.GetType();
        if (!hasSteps.TryGetValue(type, out var has))
        {
            has = Overrides(component.Start) || Overrides(component.Update);
            hasSteps[type] = has;
        }
        return has;
    }

    private static bool Overrides(Action step) => step.Method.DeclaringType != typeof(Component);

    private void DestroyPending()
    {
        if (pendingDestroy.Count == 0)
        {
            return;
        }
        doomed.Clear();
        foreach (var obj in pendingDestroy)
        {
            if (!obj.Destroyed)
            {
                obj.CollectSelfAndDescendants(doomed);
            }
        }
        pendingDestroy.Clear();
        foreach (var obj in doomed)
        {
            foreach (var c in obj.Components)
            {
                if (!c.Destroyed)
                {
                    c.OnDestroy();
                    c.Destroyed = true;
                    destroyedInLists++;
                    updatedDestroyed |= c.Stepped;
                    updatesChanged++;
                    c.Unsubscribe();
                }
            }
        }
        foreach (var obj in doomed)
        {
            if (!obj.Destroyed)
            {
                obj.Destroyed = true;
                if (obj.Parent is null || !obj.Parent.Destroyed)
                {
                    obj.DetachForDestroy();
                }
            }
        }
        doomed.Clear();
        if (destroyedInLists * 2 > components.Count)
        {
            RemoveDestroyed();
        }
        else if (updatedDestroyed)
        {
            RemoveDestroyedUpdated();
        }
        if (pendingDestroy.Count > 0)
        {
            DestroyPending();
        }
    }

    private void RemoveDestroyed()
    {
        if (destroyedInLists == 0)
        {
            return;
        }
        components.RemoveAll(c => c.Destroyed);
        stepped.RemoveAll(c => c.Destroyed);
        destroyedInLists = 0;
        RemoveDestroyedUpdated();
    }

    private void RemoveDestroyedUpdated()
    {
        updated.RemoveAll(c => c.Destroyed);
        updatesChanged++;
        updatedDestroyed = false;
    }
}
