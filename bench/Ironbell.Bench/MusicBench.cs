using BenchmarkDotNet.Attributes;

namespace Ironbell.Bench;

/// <summary>
/// What the music costs the desktop: opening it (the score written out and the first chunk the
/// audio stream asks for), a second of it once playing (no garbage once the voices are made),
/// and the effect clips, which every process makes once.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class MusicBench
{
    private const int Chunk = 8192;

    private readonly float[] chunk = new float[Chunk];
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
    public void OpenAndFirstChunk() => new ScorePlayer(TavernTune.Score()).Read(chunk);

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
        return clips.Sum(c => c.LengthSamples);
    }
}
