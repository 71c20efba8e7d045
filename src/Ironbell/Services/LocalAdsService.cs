using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The desktop's advertising SDK: house adverts for the shop's own wares. Loads complete after
/// a delay and fail at the configured fill rate; a shown advert is a card over the whole window.
/// It reports in the order things happened, never inside the caller's call; on its default
/// clock it reports from worker threads, as a real SDK does, and a headless run hands it a
/// <see cref="GameTimeAdvertClock"/>. The game reaches it through <see cref="MainThreadAds"/>.
/// </summary>
public sealed class LocalAdsService : IAdsSdk
{
    private readonly Random random;
    private readonly IAdvertClock clock;
    private int cardsUp;

    public LocalAdsService(Scene scene, AdSettings settings, int? seed = null, IAdvertClock? clock = null)
    {
        Scene = scene;
        Settings = settings;
        random = seed is { } s ? new Random(s) : new Random();
        this.clock = clock ?? new WallAdvertClock();
    }

    public Scene Scene { get; }
    public AdSettings Settings { get; }
    public bool ChildDirected { get; private set; }

    /// <summary>Whether an advert's card is up over the game; the music is lowered under it.</summary>
    public bool CardShown => cardsUp > 0;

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

    internal void CardUp() => cardsUp++;

    internal void CardDown() => cardsUp--;

    /// <summary>Runs a report on the service's clock, after every report handed in before it.</summary>
    internal void Report(Action report) => clock.Report(report);

    private void Load(string adUnitId, Action deliver, Action<AdvertError> onFailed)
    {
        // Rolled at request time so a seed replays the same fills whatever the thread timing.
        var filled = RollFill();
        clock.After(TimeSpan.FromMilliseconds(Settings.LoadDelayMs), () =>
        {
            if (filled)
            {
                deliver();
            }
            else
            {
                onFailed(new AdvertError($"No house advert to fill '{adUnitId}'."));
            }
        });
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
