namespace Ironbell.Platform;

/// <summary>
/// A parameterless notification. Listeners run synchronously in subscription order. A listener
/// owned by a destroyed component is skipped and dropped, so rebuilt rows do not pile up.
/// </summary>
public sealed class ChangeEvent
{
    private readonly List<(Action Listener, Component? Owner)> listeners = new();

    public int ListenerCount => listeners.Count;

    /// <summary>Subscribes a listener; its owner is the component it belongs to, found from the delegate when not given.</summary>
    public void AddListener(Action listener, Component? owner = null)
    {
        listeners.Add((listener, owner ?? listener.Target as Component));
    }

    public void Invoke()
    {
        var count = listeners.Count;
        var sawDestroyed = false;
        for (var i = 0; i < count && i < listeners.Count; i++)
        {
            var (listener, owner) = listeners[i];
            if (owner is { Destroyed: true })
            {
                sawDestroyed = true;
                continue;
            }
            listener();
        }
        if (sawDestroyed)
        {
            listeners.RemoveAll(l => l.Owner is { Destroyed: true });
        }
    }
}
