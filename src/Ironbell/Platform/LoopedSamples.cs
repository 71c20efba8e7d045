/*
 * Fills a buffer of any length from one sample array, keeping its place between reads so the loop
 * carries on where it stopped.
 */
namespace Ironbell.Platform;

/// <summary>A held clip played round and round.</summary>
internal sealed class LoopedSamples : IAudioReader
{
    private readonly float[] samples;
    private int cursor;

    public LoopedSamples(float[] samples) => this.samples = samples;

    public void Read(Span<float> into)
    {
        // An empty clip reads as silence; the modulo below would otherwise divide by zero.
        if (samples.Length == 0)
        {
            into.Clear();
            return;
        }
        while (!into.IsEmpty)
        {
            var count = Math.Min(into.Length, samples.Length - cursor);
            samples.AsSpan(cursor, count).CopyTo(into);
            into = into[count..];
            cursor = (cursor + count) % samples.Length;
        }
    }
}
