namespace Ironbell.Platform;

/// <summary>
/// What the game needs of an advertising SDK. An SDK may report from any thread; the game
/// reaches it through a wrapper that hands every report to the main-thread queue.
/// </summary>
public interface IAdsSdk
{
    /// <summary>Tags every later request as child-directed; set it before <see cref="Initialize"/>.</summary>
    void SetChildDirected(bool childDirected);

    void Initialize(Action onReady);

    void LoadInterstitial(string adUnitId, string keyword, Action<IInterstitialAdvert> onLoaded, Action<AdvertError> onFailed);

    void LoadRewarded(string adUnitId, Action<IRewardedAdvert> onLoaded, Action<AdvertError> onFailed);
}
