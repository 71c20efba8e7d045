namespace Ironbell.Platform;

/// <summary>
/// A parameterless notification. Listeners run synchronously in subscription order. A listener
/// owned by a component leaves with it when the component is destroyed, so rebuilt rows do not
/// pile up, also on events that seldom fire.
/// </summary>
public sealed class ChangeEvent
{
    private readonly List<(Action Listener, Component? Owner)> listeners = new();

    public int ListenerCount => listeners.Count;

    /// <summary>Subscribes a listener; its owner is the component it belongs to, found from the delegate when not given.</summary>
    public void AddListener(Action listener, Component? owner = null)
    {
        owner ??= listener.Target as Component;
        listeners.Add((listener, owner));
        owner?.Subscribed(this);
    }

    public void Invoke()
    {
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++)
        {
            var (listener, owner) = listeners[i];
            // Destroyed earlier in this fire: its listeners are already gone or about to go.
            if (owner is { Destroyed: true })
            {
                continue;
            }
            listener();
        }
    }

    internal void RemoveListenersOf(Component owner) => listeners.RemoveAll(l => l.Owner == owner);
}
