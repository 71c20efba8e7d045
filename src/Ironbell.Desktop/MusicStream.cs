using Ironbell.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// A looping clip fed to an audio stream a chunk at a time, from where it left off. Opening a
/// streamed clip (writing out its score) and its first two chunks are made on a worker, so the
/// frame that starts the music does not wait; the stream plays from the frame after they are ready.
/// </summary>
internal sealed unsafe class MusicStream : IDisposable
{
    /// <summary>
    /// Frames per buffer; the stream holds two. Set as the default before any stream is made.
    /// At 44.1 kHz a buffer lasts 372 ms, so a frame that stalls for less never runs it dry (on a
    /// busy machine frames 360 ms apart were seen).
    /// </summary>
    public const int ChunkFrames = 16384;

    private readonly AudioStream stream;
    private readonly float[] chunk = new float[2 * ChunkFrames];
    private readonly Task<IAudioReader> opening;
    private IAudioReader? reader;

    public MusicStream(AudioClip clip)
    {
        Clip = clip;
        stream = LoadAudioStream((uint)clip.SampleRate, 32, 1);
        opening = Task.Run(() =>
        {
            var opened = clip.OpenLooped();
            opened.Read(chunk);
            return opened;
        });
    }

    public AudioClip Clip { get; }

    public void Update(float volume)
    {
        if (reader is null && !TryStart())
        {
            return;
        }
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

    private bool TryStart()
    {
        if (!opening.IsCompleted)
        {
            return false;
        }
        reader = opening.Result;
        Queue(chunk.AsSpan(0, ChunkFrames));
        Queue(chunk.AsSpan(ChunkFrames));
        PlayAudioStream(stream);
        return true;
    }

    private void Feed()
    {
        var next = chunk.AsSpan(0, ChunkFrames);
        while (IsAudioStreamProcessed(stream))
        {
            reader!.Read(next);
            Queue(next);
        }
    }

    private void Queue(Span<float> frames)
    {
        fixed (float* data = frames)
        {
            UpdateAudioStream(stream, data, frames.Length);
        }
    }
}
