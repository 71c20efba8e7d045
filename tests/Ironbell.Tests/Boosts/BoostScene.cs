using Ironbell.Platform;

namespace Ironbell.Tests.Boosts;

/// <summary>
/// The real shop scene with quick house adverts (no load delay, a short rewarded countdown),
/// before its first frame. The advert service runs on the scene's game time, as in a headless
/// run, so however busy the machine is an advert loads at the same frame.
/// </summary>
internal sealed class BoostScene
{
    public BoostScene(double rewardedSeconds = 2)
    {
        Shop = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
        var settings = new AdSettings { LoadDelayMs = 0, RewardedSeconds = rewardedSeconds };
        var clock = Shop.Scene.Create("Quick Advert Clock").AddComponent<GameTimeAdvertClock>();
        Shop.Ads.sdk = new MainThreadAds(new LocalAdsService(Shop.Scene, settings, 1, clock), Shop.Scene.MainThread);
        Shop.Ads.settings = settings;
    }

    public ShopScene Shop { get; }
    public Scene Scene => Shop.Scene;
    public ADmobManager Ads => Shop.Ads;

    public IEnumerable<string> AdvertEvents =>
        Shop.AnalyticsSink.Events.Select(e => e.Name).Where(n => n.StartsWith("AD_", StringComparison.Ordinal));

    public void Press(string button) => Assert.True(Scene.Ui.Press(button), $"no shown button '{button}'");

    /// <summary>Ticks frames until done holds.</summary>
    public void TickUntil(Func<bool> done, float dt = 1f / 60f) => SceneWait.TickUntil(Scene, done, dt);

    /// <summary>Starts the game and waits for a rewarded advert to be loaded.</summary>
    public BoostScene Loaded()
    {
        TickUntil(() => Ads.rewardedAd?.IsReady == true);
        return this;
    }

    /// <summary>Brings every offer button back, as the advert timers would after five minutes.</summary>
    public void ShowOffers()
    {
        Ads.timer = 300f;
        Ads.timer2 = 150f;
        Scene.Tick(1f / 60f);
    }
}
