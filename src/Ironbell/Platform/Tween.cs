namespace Ironbell.Platform;

/// <summary>
/// One running motion: after its delay it calls apply with the eased share of its time, every
/// frame, and a last time with 1; then onComplete. It stops early, unapplied, when stopped, when
/// replaced by a tween of the same key or when its owner is destroyed.
/// </summary>
public sealed class Tween
{
    internal Tween(float seconds, Action<float> apply, Func<float, float> ease, object? key, SceneObject? owner, bool unscaled)
    {
        Seconds = MathF.Max(0f, seconds);
        Apply = apply;
        Curve = ease;
        Key = key;
        Owner = owner;
        Unscaled = unscaled;
    }

    public float Seconds { get; }
    public float Elapsed { get; private set; }
    public float Delay { get; set; }
    public bool Done { get; private set; }
    public Action? onComplete { get; set; }

    internal object? Key { get; }
    internal SceneObject? Owner { get; }
    internal bool Unscaled { get; }
    private Action<float> Apply { get; }
    private Func<float, float> Curve { get; }

    /// <summary>Ends the tween where it stands.</summary>
    public void Stop() => Done = true;

    internal void Advance(float dt)
    {
        if (Done)
        {
            return;
        }
        if (Owner is { Destroyed: true })
        {
            Done = true;
            return;
        }
        if (Delay > 0f)
        {
            Delay -= dt;
            if (Delay > 0f)
            {
                return;
            }
            dt = -Delay;
            Delay = 0f;
        }
        Elapsed = MathF.Min(Seconds, Elapsed + dt);
        var share = Seconds <= 0f ? 1f : Elapsed / Seconds;
        Apply(Curve(share));
        if (share >= 1f)
        {
            Done = true;
            onComplete?.Invoke();
        }
    }
}
