namespace Ironbell.Platform;

/// <summary>
/// Base of every behaviour on a scene object. Lifecycle, driven by <see cref="Scene"/>:
/// Awake once when the component joins the scene (at instantiation), Start once before its
/// first Update, Update once per frame while its object is shown, OnDestroy at the end of the
/// frame in which it was destroyed.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    // The owner's scene, which an object never changes: kept here, as the frame reads it often.
    private Scene? scene;
    private List<ChangeEvent>? subscriptions;

    public SceneObject Owner => owner ?? NotAttached();
    public Scene Scene => scene ?? NotAttached().Scene;
    public bool Destroyed { get; internal set; }
    public bool Started { get; internal set; }
    public bool Awoken { get; internal set; }

    /// <summary>Whether the class has a first-frame or per-frame step, so the frame visits it.</summary>
    internal bool Stepped { get; set; }

    /// <summary>
    /// Set before the component joins the scene: another component of its object calls its
    /// per-frame step at the start of its own, so the frame leaves it out. Only for a component
    /// with no first-frame step, made just before the one that steps it.
    /// </summary>
    public bool SteppedByNeighbour { get; init; }

    internal void Attach(SceneObject obj)
    {
        owner = obj;
        scene = obj.Scene;
    }

    internal void Subscribed(ChangeEvent e)
    {
        subscriptions ??= new List<ChangeEvent>();
        if (!subscriptions.Contains(e))
        {
            subscriptions.Add(e);
        }
    }

    /// <summary>Takes this component's listeners off every event it subscribed to.</summary>
    internal void Unsubscribe()
    {
        if (subscriptions is null)
        {
            return;
        }
        foreach (var e in subscriptions)
        {
            e.RemoveListenersOf(this);
        }
        subscriptions = null;
    }

    /// <summary>
    /// True for a component whose per-frame step changes only what a window shows or plays (tints,
    /// spinning, a rising label, the hover tip, pops, the music's level): a scene nobody draws
    /// leaves it out of its frame.
    /// </summary>
    public virtual bool DrawnOnly => false;

    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void OnDestroy() { }

    protected float DeltaTime => Scene.Time.DeltaTime;

    // Apart, so that the owner's getter is small enough to be inlined where the frame reads it.
    private static SceneObject NotAttached() => throw new InvalidOperationException("Component is not attached.");
}
