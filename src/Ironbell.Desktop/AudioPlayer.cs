using Ironbell.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// Plays what the scene asked for: the frame's one-shots, and the music of every shown source
/// that loops and plays, at the source's volume and mixer gain. Without an audio device it only
/// drains the requests.
/// </summary>
internal sealed class AudioPlayer : IDisposable
{
    private readonly bool ready;
    private readonly Dictionary<AudioClip, SoundVoices> sounds = new();
    private readonly Dictionary<AudioSource, MusicStream> music = new();
    private readonly HashSet<AudioSource> playing = new();
    // Reused each frame: the frame loop makes no garbage for its sounds.
    private readonly List<OneShot> shots = new();
    private bool muted;

    public AudioPlayer(GameLog log)
    {
        // Raylib's own warning and ALSA's probes would repeat the one line below.
        AlsaMessages.Silence();
        SetTraceLogLevel(TraceLogLevel.Error);
        InitAudioDevice();
        SetTraceLogLevel(TraceLogLevel.Warning);
        ready = IsAudioDeviceReady();
        if (!ready)
        {
            log.LogWarning("No audio device; the game runs silent.");
            return;
        }
        SetAudioStreamBufferSizeDefault(MusicStream.ChunkFrames);
    }

    /// <summary>Makes the clips' samples on a worker, so the first time each plays no frame waits for it.</summary>
    public void Prepare(IEnumerable<AudioClip> clips)
    {
        if (ready)
        {
            Task.Run(() =>
            {
                foreach (var clip in clips)
                {
                    _ = clip.Samples;
                }
            });
        }
    }

    public void Update(Scene scene)
    {
        if (!ready)
        {
            scene.Audio.DropPending();
            return;
        }
        if (muted)
        {
            muted = false;
            foreach (var stream in music.Values)
            {
                stream.Resume();
            }
        }
        shots.Clear();
        scene.Audio.TakePending(shots);
        foreach (var shot in shots)
        {
            if (shot.Clip is { IsStreamed: false, LengthSamples: > 0 })
            {
                VoicesOf(shot.Clip).Play(shot.Volume);
            }
        }
        UpdateMusic(scene);
    }

    /// <summary>While nobody sees the game it plays on unheard: its sounds are dropped and the music waits where it was.</summary>
    public void Mute(Scene scene)
    {
        scene.Audio.DropPending();
        if (!ready || muted)
        {
            return;
        }
        muted = true;
        foreach (var stream in music.Values)
        {
            stream.Pause();
        }
    }

    public void Dispose()
    {
        if (!ready)
        {
            return;
        }
        foreach (var stream in music.Values)
        {
            stream.Dispose();
        }
        foreach (var voices in sounds.Values)
        {
            voices.Dispose();
        }
        CloseAudioDevice();
    }

    private SoundVoices VoicesOf(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var voices))
        {
            voices = new SoundVoices(clip);
            sounds[clip] = voices;
        }
        return voices;
    }

    private void UpdateMusic(Scene scene)
    {
        playing.Clear();
        foreach (var source in scene.FindAll<AudioSource>())
        {
            if (source is { loop: true, IsPlaying: true, clip.LengthSamples: > 0 } && source.Owner.ActiveInHierarchy)
            {
                playing.Add(source);
                StreamOf(source).Update(source.volume * source.MixGain);
            }
        }
        foreach (var source in music.Keys.Where(s => !playing.Contains(s)).ToList())
        {
            music.Remove(source, out var stopped);
            stopped!.Dispose();
        }
    }

    private MusicStream StreamOf(AudioSource source)
    {
        if (music.TryGetValue(source, out var stream) && stream.Clip == source.clip)
        {
            return stream;
        }
        stream?.Dispose();
        stream = new MusicStream(source.clip!);
        music[source] = stream;
        return stream;
    }
}
