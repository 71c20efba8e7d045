namespace Ironbell.Platform;

/// <summary>
/// Named states with procedural clips, triggers that play a clip once and fall back to the
/// state that was playing, and a speed factor on the clip time.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> states = new();
    private readonly Dictionary<string, AnimationClip> triggers = new();
    private AnimationClip? current;
    private AnimationClip? fallback;

    public float speed = 1f;

    /// <summary>The limb objects the clips pose, by name.</summary>
    public Dictionary<string, SceneObject> rig = new();

    public string? CurrentState => current?.Name;
    public float StateTime { get; private set; }
    public string? LastTrigger { get; private set; }

    public void AddState(AnimationClip clip) => states[clip.Name] = clip;

    public void AddTrigger(string trigger, AnimationClip clip) => triggers[trigger] = clip;

    public void Play(string state)
    {
        if (!states.TryGetValue(state, out var clip))
        {
            throw new ArgumentException($"Animator has no state '{state}'.", nameof(state));
        }
        current = clip;
        fallback = null;
        StateTime = 0f;
    }

    public void SetTrigger(string trigger)
    {
        if (!triggers.TryGetValue(trigger, out var clip))
        {
            throw new ArgumentException($"Animator has no trigger '{trigger}'.", nameof(trigger));
        }
        LastTrigger = trigger;
        fallback = current is { Loop: true } ? current : fallback;
        current = clip;
        StateTime = 0f;
    }

    public override void Update() => Advance(DeltaTime);

    public void Advance(float dt)
    {
        if (current is null)
        {
            return;
        }
        StateTime += dt * speed;
        if (!current.Loop && StateTime >= current.Length)
        {
            if (fallback is not null)
            {
                current = fallback;
                fallback = null;
                StateTime = 0f;
            }
            else
            {
                StateTime = current.Length;
            }
        }
        // The clock and the state are kept either way; only a drawn scene needs the limbs posed.
        if (Scene.Drawn)
        {
            var t = current.Loop && current.Length > 0 ? StateTime % current.Length : StateTime;
            current.Pose(this, t);
        }
    }
}
