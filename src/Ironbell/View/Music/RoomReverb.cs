namespace Ironbell;

/// <summary>
/// A small warm room (Schroeder's design: parallel echoes, then smearing), so the players sound
/// as if they stood in the shop rather than in the listener's ear.
/// </summary>
internal sealed class RoomReverb
{
    private const float Send = 0.15f;

    private readonly CombFilter[] echoes;
    private readonly AllpassFilter[] smear;

    public RoomReverb(int sampleRate)
    {
        // Delays of 29 to 40 ms that share no factor, so their echoes never pile up together.
        echoes = [.. new[] { 1301, 1427, 1559, 1747 }.Select(d => new CombFilter(Scaled(d, sampleRate), 0.83f, 0.4f))];
        smear = [new AllpassFilter(Scaled(557, sampleRate)), new AllpassFilter(Scaled(443, sampleRate))];
    }

    /// <summary>Adds the room's echoes of samples into them.</summary>
    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var input = samples[i] * Send;
            var wet = 0f;
            foreach (var echo in echoes)
            {
                wet += echo.Process(input);
            }
            foreach (var pass in smear)
            {
                wet = pass.Process(wet);
            }
            samples[i] += wet;
        }
    }

    private static int Scaled(int delayAt44k, int sampleRate) => Math.Max(1, delayAt44k * sampleRate / 44100);
}
