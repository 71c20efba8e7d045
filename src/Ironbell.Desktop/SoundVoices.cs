using Ironbell.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>A clip loaded once, with a few voices sharing its samples so the same sound can overlap itself.</summary>
internal sealed unsafe class SoundVoices : IDisposable
{
    private const int VoiceCount = 4;

    private readonly Sound[] voices;
    private int next;

    public SoundVoices(AudioClip clip)
    {
        var data = (float*)MemAlloc((uint)(clip.Samples.Length * sizeof(float)));
        clip.Samples.AsSpan().CopyTo(new Span<float>(data, clip.Samples.Length));
        var wave = new Wave
        {
            SampleCount = (uint)clip.Samples.Length,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 32,
            Channels = 1,
            Data = data,
        };
        var sound = LoadSoundFromWave(wave);
        UnloadWave(wave);
        voices = new Sound[VoiceCount];
        voices[0] = sound;
        for (var i = 1; i < VoiceCount; i++)
        {
            voices[i] = LoadSoundAlias(sound);
        }
    }

    /// <summary>Plays on a free voice, or over the one started longest ago.</summary>
    public void Play(float volume)
    {
        var voice = Array.FindIndex(voices, v => !IsSoundPlaying(v));
        if (voice < 0)
        {
            voice = next;
            next = (next + 1) % VoiceCount;
        }
        SetSoundVolume(voices[voice], volume);
        PlaySound(voices[voice]);
    }

    public void Dispose()
    {
        for (var i = 1; i < VoiceCount; i++)
        {
            UnloadSoundAlias(voices[i]);
        }
        UnloadSound(voices[0]);
    }
}
