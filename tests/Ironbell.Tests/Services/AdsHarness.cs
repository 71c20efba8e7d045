/*
 * Lets a test load, show and watch local adverts while it drives the scene frame by frame. Reports
 * from the service pass through MainThreadAds to the scene's main thread, so the load methods tick
 * until their advert arrives. Handlers write to a journal through Record, and the test reads it
 * back as copies under the same lock.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Services;

/// <summary>
/// A scene with a shop canvas, the local advert service (on the wall clock, or on the scene's
/// game time) and the game's main-thread view of it. Handlers record what they saw and on which thread.
/// </summary>
internal sealed class AdsHarness
{
    /// <summary>
    /// Guards both lists. Record adds to them together, so an entry and the thread at the same
    /// position belong to one call.
    /// </summary>
    private readonly object gate = new();
    private readonly List<string> journal = new();
    private readonly List<int> threads = new();

    public AdsHarness(double fillRate = 1.0, int seed = 1, bool gameTime = false, int loadDelayMs = 10)
    {
        Scene = new Scene(seed);
        var shopCanvas = UiFactory.Canvas(Scene);
        // Fills the canvas, so WidgetAtCentre finds this button unless something, such as an
        // advert card, lies over it.
        UiFactory.Button(shopCanvas, "ShopButton", "Buy", UiTheme.ButtonGreen).PlaceFill();
        IAdvertClock clock = gameTime ? Scene.Create("Advert Clock").AddComponent<GameTimeAdvertClock>() : new WallAdvertClock();
        Service = new LocalAdsService(Scene, new AdSettings { LoadDelayMs = loadDelayMs, FillRate = fillRate }, seed, clock);
        Ads = new MainThreadAds(Service, Scene.MainThread);
    }

    public Scene Scene { get; }
    public LocalAdsService Service { get; }
    public MainThreadAds Ads { get; }
    public int MainThreadId { get; } = Environment.CurrentManagedThreadId;

    public List<string> Journal { get { lock (gate) { return journal.ToList(); } } }
    public List<int> HandlerThreads { get { lock (gate) { return threads.ToList(); } } }

    public LocalAdCard? Card => Scene.FindAll<LocalAdCard>().SingleOrDefault();

    public void Record(string entry)
    {
        lock (gate)
        {
            journal.Add(entry);
            threads.Add(Environment.CurrentManagedThreadId);
        }
    }

    /// <summary>Ticks frames until done holds.</summary>
    public void TickUntil(Func<bool> done, float dt = 1f / 60f) => SceneWait.TickUntil(Scene, done, dt);

    public void TickUntilJournalHas(string entry) => TickUntil(() => Journal.Contains(entry));

    /// <summary>
    /// Subscribes inside the load callback, before the test can show the advert, so no event is
    /// missed.
    /// </summary>
    public T Track<T>(T advert) where T : IAdvert
    {
        advert.Opened += () => Record("opened");
        advert.Closed += () => Record("closed");
        advert.ShowFailed += e => Record("show failed");
        return advert;
    }

    public IRewardedAdvert LoadRewarded()
    {
        IRewardedAdvert? loaded = null;
        // A failed load is only recorded and leaves the variable null, so the wait below cannot be
        // met. To test failures, call Ads directly and wait for "failed" in the journal.
        Ads.LoadRewarded("house-rewarded", a => { Record("loaded"); loaded = Track(a); }, _ => Record("failed"));
        TickUntil(() => loaded is not null);
        return loaded!;
    }

    public IInterstitialAdvert LoadInterstitial()
    {
        IInterstitialAdvert? loaded = null;
        Ads.LoadInterstitial("house-interstitial", "fantasy", a => { Record("loaded"); loaded = Track(a); }, _ => Record("failed"));
        TickUntil(() => loaded is not null);
        return loaded!;
    }

    /// <summary>Lets the card's clock run; frame time is all it counts, so no real time passes.</summary>
    public void Watch(double seconds)
    {
        // Runs in half-second frames and rounds up: 3 seconds take 6 frames, 1.2 seconds take 3.
        // The small margin keeps a rounding error from adding a frame.
        for (var t = 0.0; t < seconds - 1e-6; t += 0.5)
        {
            Scene.Tick(0.5f);
        }
    }

    public Widget? WidgetAtCentre() =>
        Scene.Ui.HitTest(new Vector2(Scene.Screen.Width / 2f, Scene.Screen.Height / 2f));

    /// <summary>
    /// Climbs from parent to parent up to the object without one, which tells a test whose tree a
    /// widget belongs to; a root gives its own name.
    /// </summary>
    public static string RootName(SceneObject obj) => obj.Parent is null ? obj.Name : RootName(obj.Parent);
}
