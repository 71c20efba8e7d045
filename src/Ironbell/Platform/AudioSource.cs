namespace Ironbell.Platform;

/// <summary>A sound emitter: a looping clip (music) and one-shot effects, both at its volume.</summary>
public sealed class AudioSource : Component
{
    public float volume = 1f;
    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// The mixer's gain on top of <see cref="volume"/>, for lowering a source for a while (the
    /// music under an advert) without touching the volume the settings chose.
    /// </summary>
    public float MixGain { get; set; } = 1f;

    public override void Awake()
    {
        if (playOnAwake && clip is not null)
        {
            Play();
        }
    }

    public void Play() => IsPlaying = true;

    /// <summary>Plays clip once, overlapping what already plays; its loudness follows this source's volume.</summary>
    public void PlayOneShot(AudioClip oneShot) => Scene.Audio.Request(new OneShot(this, oneShot, volume));
}
