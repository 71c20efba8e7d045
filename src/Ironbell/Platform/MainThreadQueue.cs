using System.Collections.Concurrent;

namespace Ironbell.Platform;

/// <summary>
/// Hands work from other threads (advert and analytics callbacks) to the game loop, which runs
/// it at the start of the next frame. Game state is only ever touched on the main thread.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();
    // The scene's creator is the game loop.
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    public int Count => pending.Count;

    public void Enqueue(Action action) => pending.Enqueue(action);

    /// <summary>Runs what was queued before this call; work queued meanwhile waits for the next drain.</summary>
    public void Drain()
    {
        var count = pending.Count;
        for (var i = 0; i < count && pending.TryDequeue(out var action); i++)
        {
            action();
        }
    }
}
