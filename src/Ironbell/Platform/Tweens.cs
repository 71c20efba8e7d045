namespace Ironbell.Platform;

/// <summary>
/// The scene's running motions, advanced once a frame by the scene after every component's
/// update, with game time (or unscaled time for a tween that asks). They run whether their
/// objects are shown or not, so a closing panel can fade out after it is hidden.
/// </summary>
public sealed class Tweens
{
    private readonly List<Tween> running = new();
    private readonly Dictionary<object, Tween> byKey = new();

    public int Count => running.Count;

    /// <summary>
    /// Starts a motion of the given length calling apply with its eased share; a tween already
    /// running under the same key stops first. With an owner, the tween ends with the owner.
    /// </summary>
    public Tween Run(float seconds, Action<float> apply, Func<float, float>? ease = null, object? key = null, SceneObject? owner = null, bool unscaled = false)
    {
        if (key is not null)
        {
            Stop(key);
        }
        var tween = new Tween(seconds, apply, ease ?? Ease.OutCubic, key, owner, unscaled);
        running.Add(tween);
        if (key is not null)
        {
            byKey[key] = tween;
        }
        return tween;
    }

    /// <summary>Calls done after the given time, unless stopped first.</summary>
    public Tween After(float seconds, Action done, object? key = null, SceneObject? owner = null)
    {
        var tween = Run(seconds, _ => { }, Ease.Linear, key, owner);
        tween.onComplete = done;
        return tween;
    }

    public bool IsRunning(object key) => byKey.TryGetValue(key, out var t) && !t.Done;

    public void Stop(object key)
    {
        if (byKey.Remove(key, out var tween))
        {
            tween.Stop();
        }
    }

    internal void Advance(float dt, float unscaledDt)
    {
        if (running.Count == 0)
        {
            return;
        }
        // Tweens started while these run begin next frame; the list is walked by index for that.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            t.Advance(t.Unscaled ? unscaledDt : dt);
            if (t.Done && t.Key is not null && byKey.TryGetValue(t.Key, out var keyed) && keyed == t)
            {
                byKey.Remove(t.Key);
            }
        }
        running.RemoveAll(t => t.Done);
    }
}
