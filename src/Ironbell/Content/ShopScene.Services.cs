using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

// Adverts, analytics and the camera control.
public sealed partial class ShopScene
{
    public LocalAdsService AdsService { get; private set; } = null!;
    public LocalAnalytics AnalyticsSink { get; private set; } = null!;
    public Cameramove Cameramove { get; private set; } = null!;

    /// <summary>The button beside the customer box that brings back the starting view, as the Home key does.</summary>
    public Button HomeViewButton { get; private set; } = null!;


    // The advert and analytics components stand with the economy's systems, which also wire
    // their references to the shop, the customer flow and the records; here they get their SDKs
    // and their offer buttons.
    partial void CreateServices()
    {
        AdsService = new LocalAdsService(Scene, AdSettings.FromEnvironment(Scene.Log), Options.Seed, AdvertClock());
        AnalyticsSink = new LocalAnalytics(Options.SaveDirectory, Scene.Log);
        Ads.sdk = new MainThreadAds(AdsService, Scene.MainThread);
        Ads.settings = AdsService.Settings;
        Analytics.analytics = AnalyticsSink;
        BuildOfferButtons();
        BuildCameraControl();
    }

    private IAdvertClock AdvertClock() => Options.RealTimeAdverts
        ? new WallAdvertClock()
        : Scene.Create("Advert Clock").AddComponent<GameTimeAdvertClock>();

    partial void WireServices()
    {
        Ads.buttonGoldReward!.GetComponent<Button>()!.onClick.AddListener(Shop.OpenADGoldUI, Shop);

        var music = SounManager.music!;
        music.Owner.AddComponent(new MusicDucking(music, () => AdsService.CardShown));
    }

    // The offers stand under the boost buttons and are named as the boosts they offer.
    private void BuildOfferButtons()
    {
        Ads.buttonSpeed = OfferButton("OfferSpeed", Manager.boosts[0].name_boost_off, UiTheme.ButtonBlue, Manager.boosts[0].but_text_off + ".");
        Ads.buttonGoldBust = OfferButton("OfferMoney", Manager.boosts[1].name_boost_off, UiTheme.ButtonGreen, Manager.boosts[1].but_text_off + ".");
        Ads.buttonGoldReward = OfferButton("OfferGold", "Free gold", UiTheme.ButtonBrown, "Watch an advert and the guild pays you a purse of gold.");
    }

    private SceneObject OfferButton(string name, string caption, Color color, string tip)
    {
        var button = UiFactory.Button(HudLayer, name, caption, color).At(0, 0, ScreenLayout.offers.width, ScreenLayout.offers.height);
        button.Owner.AddComponent<Tooltip>().text = tip;
        Arranger.offers.Add(button);
        return button.Owner;
    }

    // The camera may wander maxDist from where it stands when it looks at the middle of the shop,
    // so the view never leaves the shop's surroundings; a window too narrow for the shop's box
    // at the starting zoom looks from further out.
    private void BuildCameraControl()
    {
        var start = CameraObject.Position;
        var reach = Scene.Create("Camera Reach", World);
        reach.Position = new Vector3(start.X, 0f, start.Z);
        var forward = CameraObject.Forward;
        Cameramove = CameraObject.AddComponent<Cameramove>();
        Cameramove.CentralPoint = reach;
        Cameramove.maxDist = Layout.camera.reach;
        // The vertical mouse axis grows upward; stepping back as it grows keeps the shop under the pointer.
        Cameramove.fw = -Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        Cameramove.YPos = start.Y;
        Cameramove.minFov = Layout.camera.closest;
        Cameramove.maxFov = Layout.camera.widest;
        Cameramove.homePosition = start;
        Cameramove.homeSize = Camera.orthographicSize;
        Cameramove.shopHalfWidth = ViewFit.HalfWidthAcross(ShopLayout.Vector(Layout.camera.shopMin), ShopLayout.Vector(Layout.camera.shopMax), CameraObject);
        HomeViewButton = HomeViewButtonView.Build(HudLayer, ScreenLayout.homeView);
        HomeViewButton.onClick.AddListener(Cameramove.Home, Cameramove);
        Arranger.homeView = HomeViewButton;
    }
}
