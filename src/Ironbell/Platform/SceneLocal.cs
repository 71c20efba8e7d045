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

    /// <param name="create">Makes a scene's first value, when the scene first reads it.</param>
    public SceneLocal(Func<T> create) => this.create = create;

    public T Value
    {
        get => SceneLocals.Current.Slot(slot, create).Value;
        set => SceneLocals.Current.Slot(slot, create).Value = value;
    }
}
