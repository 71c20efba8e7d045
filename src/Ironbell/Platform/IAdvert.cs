namespace Ironbell.Platform;

/// <summary>A loaded full-screen advert. It can be shown once; then it is spent.</summary>
public interface IAdvert
{
    /// <summary>Loaded, not yet shown and not destroyed.</summary>
    bool IsReady { get; }

    /// <summary>What the SDK says about where the advert came from, for the log.</summary>
    string ResponseText { get; }

    event Action? Opened;
    event Action? Closed;
    event Action<AdvertError>? ShowFailed;

    void Destroy();
}
