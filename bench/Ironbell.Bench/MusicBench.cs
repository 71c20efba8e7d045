using BenchmarkDotNet.Attributes;

namespace Ironbell.Bench;

/// <summary>
/// What the sound costs the desktop: opening the music (the score written out and the first two
/// buffers the audio stream takes), a second of it once playing (no garbage once the voices are
/// made), and making every effect clip's samples, as the desktop does once at start.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class MusicBench
{
    // The desktop's first read: two stream buffers of 16384 samples.
    private const int FirstRead = 2 * 16384;

    private readonly float[] first = new float[FirstRead];
    private readonly float[] second = new float[SoundSynth.SampleRate];
    private ScorePlayer playing = null!;

    [GlobalSetup]
    public void Setup()
    {
        playing = new ScorePlayer(TavernTune.Score());
        // A minute in, every kind of voice the tune needs has been made once.
        playing.Read(new float[60 * SoundSynth.SampleRate]);
    }

    [Benchmark]
    public void OpenAndFirstRead() => new ScorePlayer(TavernTune.Score()).Read(first);

    [Benchmark]
    public void OneSecondPlaying() => playing.Read(second);

    [Benchmark]
    public int Effects()
    {
        var clips = new[]
        {
            SoundSynth.Buy(), SoundSynth.Click(), SoundSynth.Upgrade(), SoundSynth.Reincarnate(), SoundSynth.EndBoost(),
            SoundSynth.SpeedX2(), SoundSynth.StageUp(), SoundSynth.CoinTick(), SoundSynth.Achievement(),
        };
        return clips.Sum(c => c.Samples.Length);
    }
}
