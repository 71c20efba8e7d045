/*
 * Drives the shop scene's advert code with a fake SDK that answers inside each load call, so no
 * load waits on another thread. Start builds the scene, swaps the fake in and ticks once; each
 * test then runs simulated seconds and compares the request times the fake noted. Fill is the
 * switch a test flips between runs to decide how later loads end.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Services;

/// <summary>A failed advert load is tried again 30 s later, then after twice as long each time up to 5 minutes, on the scene's clock.</summary>
public class AdvertRetryTests
{
    /// <summary>An advertising SDK whose loads fail until it is told to fill; it notes the second of each request.</summary>
    private sealed class FailingSdk(Func<double> now) : IAdsSdk
    {
        public List<double> InterstitialRequests { get; } = new();
        public List<double> RewardedRequests { get; } = new();
        public bool Fill { get; set; }

        public void SetChildDirected(bool childDirected)
        {
        }

        public void Initialize(Action onReady) => onReady();

        public void LoadInterstitial(string adUnitId, string keyword, Action<IInterstitialAdvert> onLoaded, Action<AdvertError> onFailed)
        {
            InterstitialRequests.Add(now());
            Answer(() => onLoaded(new Advert()), onFailed);
        }

        public void LoadRewarded(string adUnitId, Action<IRewardedAdvert> onLoaded, Action<AdvertError> onFailed)
        {
            RewardedRequests.Add(now());
            Answer(() => onLoaded(new Advert()), onFailed);
        }

        /// <summary>
        /// Runs exactly one of the two callbacks before the load call returns, so a caller sees the
        /// outcome while it is still inside its own request.
        /// </summary>
        private void Answer(Action loaded, Action<AdvertError> failed)
        {
            if (Fill)
            {
                loaded();
            }
            else
            {
                failed(new AdvertError("no fill"));
            }
        }
    }

    private sealed class Advert : IInterstitialAdvert, IRewardedAdvert
    {
        public bool IsReady => true;
        public string ResponseText => "test advert";

        public event Action? Opened;
        public event Action? Closed;
        public event Action<AdvertError>? ShowFailed;

        public void Destroy()
        {
        }

        /// <summary>
        /// Opening and closing happen within this one call, so a reload prompted by the close
        /// carries the same scene time as the show.
        /// </summary>
        public void Show()
        {
            Opened?.Invoke();
            Closed?.Invoke();
        }

        public void Show(Action<AdvertReward> onEarned) => ShowFailed?.Invoke(new AdvertError("not in this test"));
    }

    [Fact]
    public void Failed_loads_are_tried_again_after_30_60_120_240_then_every_300_seconds()
    {
        var shop = Start(out var sdk);

        shop.Run(1400, 1f);

        // The gaps are 30, 60, 120 and 240, then 300 where doubling would give 480. The next
        // request would fall at 1650, past the 1400 seconds run.
        var expected = new double[] { 0, 30, 90, 210, 450, 750, 1050, 1350 };
        Assert.Equal(expected, sdk.InterstitialRequests.Select(t => Math.Round(t)));
        Assert.Equal(expected, sdk.RewardedRequests.Select(t => Math.Round(t)));
        Assert.Equal(expected.Length, shop.Scene.Log.Lines.Count(l => l.IsError && l.Text.StartsWith("interstitial ad failed to load")));
    }

    [Fact]
    public void A_load_that_succeeds_starts_the_pause_again_from_30_seconds()
    {
        var shop = Start(out var sdk);
        shop.Run(100, 1f);
        sdk.Fill = true;
        shop.Run(120, 1f);
        Assert.NotNull(shop.Ads.interstitialAd);
        // The loads at 0, 30 and 90 failed; the fourth, at 210, was filled, and nothing more is
        // requested up to 220.
        Assert.Equal(4, sdk.InterstitialRequests.Count);

        sdk.Fill = false;
        shop.Ads.ShowAd();
        shop.Run(31, 1f);

        // Shown and closed at 220: the reload fails, and is tried again 30 s later, not 480 s.
        Assert.Equal(new double[] { 0, 30, 90, 210, 220, 250 }, sdk.InterstitialRequests.Select(t => Math.Round(t)));
    }

    [Fact]
    public void A_loaded_advert_is_not_loaded_again()
    {
        var shop = Start(out var sdk, fill: true);
        shop.Run(1000, 1f);
        Assert.Single(sdk.InterstitialRequests);
        Assert.Single(sdk.RewardedRequests);
    }

    private static ShopScene Start(out FailingSdk sdk, bool fill = false)
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
        // The clock is read through a closure at each request, and the fake must be in place
        // before the first tick so that the opening loads reach it.
        sdk = new FailingSdk(() => shop.Scene.Time.Time) { Fill = fill };
        shop.Ads.sdk = sdk;
        shop.Scene.Tick(Game.Frame);
        return shop;
    }
}
