using Ironbell.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>A looping clip fed to an audio stream a chunk at a time, from where it left off.</summary>
internal sealed unsafe class MusicStream : IDisposable
{
    /// <summary>
    /// Frames per buffer; the stream holds two. Set as the default before any stream is made.
    /// At 44.1 kHz a buffer lasts 186 ms, so a frame that stalls for less never runs it dry.
    /// </summary>
    public const int ChunkFrames = 8192;

    private readonly AudioStream stream;
    private readonly IAudioReader reader;
    private readonly float[] chunk = new float[ChunkFrames];

    public MusicStream(AudioClip clip)
    {
        Clip = clip;
        reader = clip.OpenLooped();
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
        while (IsAudioStreamProcessed(stream))
        {
            reader.Read(chunk);
            fixed (float* data = chunk)
            {
                UpdateAudioStream(stream, data, ChunkFrames);
            }
        }
    }
}
