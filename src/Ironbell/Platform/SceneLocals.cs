namespace Ironbell.Platform;

/// <summary>One scene's copies of every <see cref="SceneLocal{T}"/>, and which copies this flow of work reads.</summary>
internal sealed class SceneLocals
{
    private static readonly AsyncLocal<SceneLocals?> current = new(changed => onThisThread = changed.CurrentValue);

    // The current copies as this thread sees them, kept by the local's own notice of change, which
    // comes at every change of its value and every switch of the flow of work on the thread: the
    // game reads them far more often than the flow changes, and a thread's field is the quicker read.
    [ThreadStatic]
    private static SceneLocals? onThisThread;

    private static int slots;
    private object?[] boxes = new object?[8];

    /// <summary>The current scene's copies; a flow with no scene gets copies of its own.</summary>
    public static SceneLocals Current => onThisThread ?? (current.Value ??= new SceneLocals());

    public static int NewSlot() => Interlocked.Increment(ref slots) - 1;

    public void MakeCurrent()
    {
        if (onThisThread != this)
        {
            current.Value = this;
        }
    }

    public Box<T> Slot<T>(int slot, Func<T> create)
    {
        if (slot >= boxes.Length)
        {
            Array.Resize(ref boxes, Math.Max(slot + 1, boxes.Length * 2));
        }
        return (Box<T>)(boxes[slot] ??= new Box<T>(create()));
    }

    /// <summary>Holds a value that may itself be null, so an empty slot is told apart from a null value.</summary>
    internal sealed class Box<T>(T value)
    {
        public T Value = value;
    }
}
