namespace Ironbell.Platform;

/// <summary>Why an advert could not be loaded or shown.</summary>
public sealed record AdvertError(string Message)
{
    public override string ToString() => Message;
}
