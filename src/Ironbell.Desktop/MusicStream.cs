using Ironbell.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>A looping clip fed to an audio stream a chunk at a time, from where it left off.</summary>
internal sealed unsafe class MusicStream : IDisposable
{
    /// <summary>Frames per buffer; the stream holds two. Set as the default before any stream is made.</summary>
    public const int ChunkFrames = 4096;

    private readonly AudioStream stream;
    private readonly float[] chunk = new float[ChunkFrames];
    private int cursor;

    public MusicStream(AudioClip clip)
    {
        Clip = clip;
        stream = LoadAudioStream((uint)clip.SampleRate, 32, 1);
        Feed();
        PlayAudioStream(stream);
    }

    public AudioClip Clip { get; }

    public void Update(float volume)
    {
        SetAudioStreamVolume(stream, volume);
        Feed();
    }

    public void Pause() => PauseAudioStream(stream);

    public void Resume() => ResumeAudioStream(stream);

    public void Dispose()
    {
        StopAudioStream(stream);
        UnloadAudioStream(stream);
    }

    private void Feed()
    {
        var samples = Clip.Samples;
        while (IsAudioStreamProcessed(stream))
        {
            for (var i = 0; i < ChunkFrames; i++)
            {
                chunk[i] = samples[cursor];
                cursor = (cursor + 1) % samples.Length;
            }
            fixed (float* data = chunk)
            {
                UpdateAudioStream(stream, data, ChunkFrames);
            }
        }
    }
}
