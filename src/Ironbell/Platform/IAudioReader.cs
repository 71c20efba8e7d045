namespace Ironbell.Platform;

/// <summary>One playback of a clip, read a block at a time.</summary>
public interface IAudioReader
{
    /// <summary>Fills into with the next samples, carrying on where the last read stopped.</summary>
    void Read(Span<float> into);
}
