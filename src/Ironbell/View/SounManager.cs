using Ironbell.Platform;

namespace Ironbell;

/// <summary>Plays the game's sound effects and holds the music; the settings toggles mute either.</summary>
public sealed class SounManager : Component
{
    public AudioSource? music;
    public AudioSource? sound;
    public AudioClip? s_click;
    public AudioClip? s_buy;
    public AudioClip? s_endBuster;
    public AudioClip? s_reincarnation;
    public AudioClip? s_speedX2;
    public AudioClip? s_upgrade;
    public bool musicPlaying = true;
    public bool soundPlaying = true;
    public Toggle? togle_sound;
    public Toggle? togle_music;

    private static readonly SceneLocal<SounManager?> Instance = new(() => null);

    /// <summary>The current scene's sound manager (see <see cref="SceneLocal{T}"/>).</summary>
    public static SounManager? instance
    {
        get => Instance.Value;
        set => Instance.Value = value;
    }

    public override void Awake() => instance = this;

    /// <summary>Plays one effect as a one-shot; with effects switched off it plays silently.</summary>
    public static void Play_click(TypeClip clip)
    {
        var self = instance;
        if (self?.sound is null)
        {
            return;
        }
        var chosen = self.ClipOf(clip);
        if (chosen is not null)
        {
            self.sound.PlayOneShot(chosen);
        }
    }

    /// <summary>
    /// Plays a clip beyond the rules' table (<see cref="SoundSynth.Clips"/> says what each is for) as
    /// a one-shot on the effects, so it is silent with them switched off.
    /// </summary>
    public static void PlayEffect(AudioClip clip) => instance?.sound?.PlayOneShot(clip);

    public void SoundOn()
    {
        Scene.Log.LogDebug("FFF");
        soundPlaying = togle_sound?.isOn ?? soundPlaying;
        if (sound is not null)
        {
            sound.volume = soundPlaying ? 1f : 0f;
        }
        Play_click(TypeClip.click);
    }

    public void MusicOn()
    {
        musicPlaying = togle_music?.isOn ?? musicPlaying;
        if (music is not null)
        {
            music.volume = musicPlaying ? 1f : 0f;
        }
        Play_click(TypeClip.click);
    }

    public void SetSound(bool b)
    {
        Scene.Log.Log("Setsound+ " + (b ? "True" : "False"));
        if (togle_sound is not null)
        {
            togle_sound.isOn = b;
        }
    }

    public void SetMusic(bool b)
    {
        if (togle_music is not null)
        {
            togle_music.isOn = b;
        }
    }

    private AudioClip? ClipOf(TypeClip clip) => clip switch
    {
        TypeClip.buy => s_buy,
        TypeClip.endbust => s_endBuster,
        TypeClip.rencarnate => s_reincarnation,
        TypeClip.speedx2 => s_speedX2,
        TypeClip.upgrade => s_upgrade,
        _ => s_click,
    };
}
