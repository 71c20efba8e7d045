using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Adverts: keeps one loaded interstitial and one loaded rewarded advert, reloads each after it
/// was shown, shows an interstitial now and then as panels are opened, brings the offer buttons
/// back on timers and hands the rewards to the customer flow and the shop. A failed load is
/// tried again after a growing pause (see <see cref="AdvertRetry"/>). Every SDK report
/// reaches it through the main-thread queue, so its handlers run on the game loop.
/// </summary>
public sealed class ADmobManager : Component
{
    private const float BoostOfferSeconds = 300f;
    private const float GoldOfferSeconds = 150f;
    private const float InterstitialPauseSeconds = 250f;

    public Manager? manager;
    public Shop? shop;
    public FirebaseScript? fb;
    public IInterstitialAdvert? interstitialAd;
    public IRewardedAdvert? rewardedAd;
    public SceneObject? buttonSpeed;
    public SceneObject? buttonGoldBust;
    public SceneObject? buttonGoldReward;
    public float timer;
    public float timer2;
    public float timer3;
    public int countMenus;
    public int maxMenus = 10;

    /// <summary>The advertising SDK, as the game sees it (reports on the main thread).</summary>
    public IAdsSdk sdk = null!;

    /// <summary>The two ad unit ids and the interstitial keyword.</summary>
    public AdSettings settings = new();

    /// <summary>Adverts put on screen since start, interstitial and rewarded.</summary>
    public int AdsShown { get; private set; }

    // A failed load is tried again later on the scene's own clock, so a headless run repeats.
    private readonly AdvertRetry interstitialRetry = new();
    private readonly AdvertRetry rewardedRetry = new();

    public override void Start()
    {
        sdk.SetChildDirected(true);
        sdk.Initialize(OnInitialized);
        buttonSpeed?.SetActive(false);
        buttonGoldBust?.SetActive(false);
        buttonGoldReward?.SetActive(false);
    }

    public override void Update()
    {
        timer += DeltaTime;
        timer2 += DeltaTime;
        timer3 += DeltaTime;
        if (timer >= BoostOfferSeconds)
        {
            buttonSpeed?.SetActive(true);
            buttonGoldBust?.SetActive(true);
            timer = 0f;
        }
        if (timer2 >= GoldOfferSeconds)
        {
            buttonGoldReward?.SetActive(true);
            timer2 = 0f;
        }
        RetryFailedLoads();
    }

    // Unscaled, as an advert network keeps its own time whatever the game's speed.
    private void RetryFailedLoads()
    {
        var seconds = Scene.Time.UnscaledDeltaTime;
        if (interstitialRetry.Due(seconds))
        {
            LoadInterstitialAd();
        }
        if (rewardedRetry.Due(seconds))
        {
            LoadRewardedAd();
        }
    }

    /// <summary>One press of a panel button, opening or closing.</summary>
    public void OpenMenu()
    {
        countMenus += 1;
        if (countMenus > maxMenus && timer3 >= InterstitialPauseSeconds)
        {
            timer3 = 0f;
            countMenus = 0;
            ShowAd();
        }
    }

    public void ShowAd()
    {
        if (interstitialAd is not null && interstitialAd.IsReady)
        {
            Scene.Log.Log("Showing interstitial ad.");
            fb?.AnalyticsInterestial();
            AdsShown++;
            CountWatched(interstitial: true);
            interstitialAd.Show();
        }
        else
        {
            Scene.Log.LogError("Interstitial ad is not ready yet.");
        }
    }

    /// <summary>Shows the rewarded advert for the boost of the boost panel; without one ready, nothing happens.</summary>
    public void ShowRewardedAd() => ShowRewarded(OnBoostRewarded);

    /// <summary>Shows the rewarded advert for the gold reward; without one ready, nothing happens.</summary>
    public void ShowRewardedAdGold() => ShowRewarded(OnGoldRewarded);

    /// <summary>Shows the rewarded advert that doubles the earnings while away, and calls onEarned if it is watched to the end; without one ready, nothing happens.</summary>
    public void ShowRewardedAdAway(Action onEarned) => ShowRewarded(reward =>
    {
        onEarned();
        LogReward(reward);
    });

    /// <summary>True when a rewarded advert is loaded and may be shown now.</summary>
    public bool RewardedReady => rewardedAd is { IsReady: true };

    public void LoadInterstitialAd()
    {
        if (interstitialAd is not null)
        {
            interstitialAd.Destroy();
            interstitialAd = null;
        }
        Scene.Log.Log("Loading the interstitial ad.");
        sdk.LoadInterstitial(settings.InterstitialUnitId, settings.Keyword, OnInterstitialLoaded, OnInterstitialLoadFailed);
    }

    public void LoadRewardedAd()
    {
        if (rewardedAd is not null)
        {
            rewardedAd.Destroy();
            rewardedAd = null;
        }
        Scene.Log.Log("Loading the rewarded ad.");
        sdk.LoadRewarded(settings.RewardedUnitId, OnRewardedLoaded, OnRewardedLoadFailed);
    }

    private void OnInitialized()
    {
        LoadInterstitialAd();
        LoadRewardedAd();
    }

    private void ShowRewarded(Action<AdvertReward> onEarned)
    {
        if (rewardedAd is not null && rewardedAd.IsReady)
        {
            AdsShown++;
            rewardedAd.Show(onEarned);
        }
    }

    private void OnBoostRewarded(AdvertReward reward)
    {
        CountWatched(interstitial: false);
        manager?.BoostBuy();
        LogReward(reward);
    }

    private void OnGoldRewarded(AdvertReward reward)
    {
        CountWatched(interstitial: false);
        shop?.BuyGoldAD();
        buttonGoldReward?.SetActive(false);
        LogReward(reward);
    }

    // The records over all time: every interstitial shown, every rewarded advert watched to its end.
    private void CountWatched(bool interstitial)
    {
        if (shop?.player.data is not { } data)
        {
            return;
        }
        if (interstitial)
        {
            data.Interestia_ads_showed_all += 1;
        }
        else
        {
            data.Reward_ads_showed_all += 1;
        }
    }

    private void LogReward(AdvertReward reward) =>
        Scene.Log.Log(string.Format("Rewarded ad rewarded the user. Type: {0}, amount: {1}.", reward.Type, reward.Amount));

    private void OnInterstitialLoaded(IInterstitialAdvert advert)
    {
        Scene.Log.Log("Interstitial ad loaded with response : " + advert.ResponseText);
        interstitialRetry.Loaded();
        interstitialAd = advert;
        advert.Closed += OnInterstitialClosed;
        advert.ShowFailed += OnInterstitialShowFailed;
    }

    private void OnInterstitialLoadFailed(AdvertError error)
    {
        Scene.Log.LogError("interstitial ad failed to load an ad with error : " + error);
        interstitialRetry.Failed();
    }

    private void OnInterstitialClosed()
    {
        Scene.Log.Log("Interstitial Ad full screen content closed.");
        LoadInterstitialAd();
    }

    private void OnInterstitialShowFailed(AdvertError error)
    {
        Scene.Log.LogError("Interstitial ad failed to open full screen content with error : " + error);
        LoadInterstitialAd();
    }

    private void OnRewardedLoaded(IRewardedAdvert advert)
    {
        Scene.Log.Log("Rewarded ad loaded with response : " + advert.ResponseText);
        rewardedRetry.Loaded();
        rewardedAd = advert;
        advert.Closed += OnRewardedClosed;
        advert.ShowFailed += OnRewardedShowFailed;
    }

    private void OnRewardedLoadFailed(AdvertError error)
    {
        Scene.Log.LogError("Rewarded ad failed to load an ad with error : " + error);
        rewardedRetry.Failed();
    }

    private void OnRewardedClosed()
    {
        Scene.Log.Log("Rewarded Ad full screen content closed.");
        LoadRewardedAd();
    }

    private void OnRewardedShowFailed(AdvertError error)
    {
        Scene.Log.LogError("Rewarded ad failed to open full screen content with error : " + error);
        LoadRewardedAd();
    }
}
