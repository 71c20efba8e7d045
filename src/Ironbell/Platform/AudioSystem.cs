namespace Ironbell.Platform;

/// <summary>The sounds requested by the game; the backend plays them, tests read them.</summary>
public sealed class AudioSystem
{
    private const int MaxHistory = 256;
    private readonly List<OneShot> pending = new();
    private readonly Queue<OneShot> history = new();

    /// <summary>The latest one-shots, oldest first, for tests and checks.</summary>
    public IReadOnlyCollection<OneShot> History => history;

    public int TotalPlayed { get; private set; }

    internal void Request(OneShot shot)
    {
        pending.Add(shot);
        history.Enqueue(shot);
        if (history.Count > MaxHistory)
        {
            history.Dequeue();
        }
        TotalPlayed++;
    }

    /// <summary>Hands the one-shots requested since the last call to the backend: appended to into, oldest first.</summary>
    public void TakePending(List<OneShot> into)
    {
        into.AddRange(pending);
        pending.Clear();
    }

    /// <summary>Forgets the one-shots not yet taken: a host with no speakers, or a silent fast-forward.</summary>
    public void DropPending() => pending.Clear();
}

public readonly record struct OneShot(AudioSource Source, AudioClip Clip, float Volume);
