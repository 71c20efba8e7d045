using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The advertising SDK as the game sees it: every report of the SDK underneath (initialised,
/// loaded, failed, opened, closed, rewarded), from whatever thread it comes, is handed to the
/// main-thread queue, so the game's handlers run at the start of a frame on the game loop.
/// </summary>
public sealed class MainThreadAds(IAdsSdk sdk, MainThreadQueue queue) : IAdsSdk
{
    public void SetChildDirected(bool childDirected) => sdk.SetChildDirected(childDirected);

    public void Initialize(Action onReady) => sdk.Initialize(() => queue.Enqueue(onReady));

    public void LoadInterstitial(string adUnitId, string keyword, Action<IInterstitialAdvert> onLoaded, Action<AdvertError> onFailed) =>
        sdk.LoadInterstitial(adUnitId, keyword,
            advert => queue.Enqueue(() => onLoaded(new Interstitial(advert, queue))),
            error => queue.Enqueue(() => onFailed(error)));

    public void LoadRewarded(string adUnitId, Action<IRewardedAdvert> onLoaded, Action<AdvertError> onFailed) =>
        sdk.LoadRewarded(adUnitId,
            advert => queue.Enqueue(() => onLoaded(new Rewarded(advert, queue))),
            error => queue.Enqueue(() => onFailed(error)));

    private abstract class Advert : IAdvert
    {
        private readonly IAdvert inner;

        protected Advert(IAdvert inner, MainThreadQueue queue)
        {
            this.inner = inner;
            Queue = queue;
            inner.Opened += () => queue.Enqueue(() => Opened?.Invoke());
            inner.Closed += () => queue.Enqueue(() => Closed?.Invoke());
            inner.ShowFailed += error => queue.Enqueue(() => ShowFailed?.Invoke(error));
        }

        public bool IsReady => inner.IsReady;
        public string ResponseText => inner.ResponseText;

        public event Action? Opened;
        public event Action? Closed;
        public event Action<AdvertError>? ShowFailed;

        protected MainThreadQueue Queue { get; }

        public void Destroy() => inner.Destroy();
    }

    private sealed class Interstitial(IInterstitialAdvert inner, MainThreadQueue queue) : Advert(inner, queue), IInterstitialAdvert
    {
        public void Show() => inner.Show();
    }

    private sealed class Rewarded(IRewardedAdvert inner, MainThreadQueue queue) : Advert(inner, queue), IRewardedAdvert
    {
        public void Show(Action<AdvertReward> onEarned) => inner.Show(reward => Queue.Enqueue(() => onEarned(reward)));
    }
}
