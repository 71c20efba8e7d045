namespace Ironbell.Platform;

/// <summary>
/// A value of which every scene keeps its own copy, reached through a static name: what the game
/// keeps in statics (its stats, the instance fields) lives in the scene, so two scenes never share
/// it and tests can build them side by side. The copy read is the current scene's: the scene built,
/// ticked or driven last on this flow of work (it follows the work into tasks started from it).
/// A flow that has no scene yet keeps a copy of its own.
/// </summary>
public sealed class SceneLocal<T>
{
    private readonly Func<T> create;
    private readonly int slot = SceneLocals.NewSlot();
    // The box last read and whose copies it is in: a scene's box for a slot never changes, and one
    // scene is read again and again.
    private Read? last;

    /// <param name="create">Makes a scene's first value, when the scene first reads it.</param>
    public SceneLocal(Func<T> create) => this.create = create;

    public T Value
    {
        get => Box().Value;
        set => Box().Value = value;
    }

    private SceneLocals.Box<T> Box()
    {
        var locals = SceneLocals.Current;
        // One read of one reference: flows of work on other threads may replace it meanwhile.
        var read = last;
        if (read is not null && read.Locals == locals)
        {
            return read.Box;
        }
        var box = locals.Slot(slot, create);
        last = new Read(locals, box);
        return box;
    }

    private sealed record Read(SceneLocals Locals, SceneLocals.Box<T> Box);
}
