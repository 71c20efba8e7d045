using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The desktop's advertising SDK: house adverts for the shop's own wares. Loads complete after
/// a delay on a worker thread and fail at the configured fill rate; a shown advert is a card
/// over the whole window. Like a real SDK it reports from worker threads, in the order things
/// happened, never inside the caller's frame; the game reaches it through <see cref="MainThreadAds"/>.
/// </summary>
public sealed class LocalAdsService : IAdsSdk
{
    private readonly Random random;
    private readonly object reportGate = new();
    private Task reports = Task.CompletedTask;

    public LocalAdsService(Scene scene, AdSettings settings, int? seed = null)
    {
        Scene = scene;
        Settings = settings;
        random = seed is { } s ? new Random(s) : new Random();
    }

    public Scene Scene { get; }
    public AdSettings Settings { get; }
    public bool ChildDirected { get; private set; }

    public void SetChildDirected(bool childDirected) => ChildDirected = childDirected;

    public void Initialize(Action onReady) => Report(onReady);

    public void LoadInterstitial(string adUnitId, string keyword, Action<IInterstitialAdvert> onLoaded, Action<AdvertError> onFailed)
    {
        var response = Describe(adUnitId, keyword);
        Load(adUnitId, () => onLoaded(new LocalInterstitialAdvert(this, response)), onFailed);
    }

    public void LoadRewarded(string adUnitId, Action<IRewardedAdvert> onLoaded, Action<AdvertError> onFailed)
    {
        var response = Describe(adUnitId, null);
        Load(adUnitId, () => onLoaded(new LocalRewardedAdvert(this, response)), onFailed);
    }

    /// <summary>Runs a report on a worker thread after every report handed in before it.</summary>
    internal void Report(Action report)
    {
        lock (reportGate)
        {
            reports = reports.ContinueWith(_ => report(), TaskScheduler.Default);
        }
    }

    private void Load(string adUnitId, Action deliver, Action<AdvertError> onFailed)
    {
        // Rolled at request time so a seed replays the same fills whatever the thread timing.
        var filled = RollFill();
        Task.Delay(Settings.LoadDelayMs).ContinueWith(_ =>
        {
            if (filled)
            {
                deliver();
            }
            else
            {
                onFailed(new AdvertError($"No house advert to fill '{adUnitId}'."));
            }
        }, TaskScheduler.Default);
    }

    private bool RollFill()
    {
        lock (random)
        {
            return random.NextDouble() < Settings.FillRate;
        }
    }

    private string Describe(string adUnitId, string? keyword)
    {
        var text = $"house advert for '{adUnitId}'";
        if (keyword is not null)
        {
            text += $", keyword '{keyword}'";
        }
        return ChildDirected ? text + ", child-directed" : text;
    }
}
