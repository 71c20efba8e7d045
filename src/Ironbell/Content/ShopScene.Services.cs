using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

// Adverts, analytics and the camera control.
public sealed partial class ShopScene
{
    public LocalAdsService AdsService { get; private set; } = null!;
    public LocalAnalytics AnalyticsSink { get; private set; } = null!;
    public Cameramove Cameramove { get; private set; } = null!;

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

    // The offers sit on the left edge, clear of the money display above and the panels on the right.
    private void BuildOfferButtons()
    {
        var column = UiFactory.Group(CanvasObject, "Offers", 0, 0, 0, 0);
        ScreenLayout.offers.Apply(column.GetComponent<Image>()!);
        Ads.buttonSpeed = OfferButton(column, "OfferSpeed", "Speed boost", UiTheme.ButtonBlue, 0);
        Ads.buttonGoldBust = OfferButton(column, "OfferMoney", "Money boost", UiTheme.ButtonGreen, 110);
        Ads.buttonGoldReward = OfferButton(column, "OfferGold", "Free gold", UiTheme.ButtonBrown, 220);
    }

    private static SceneObject OfferButton(SceneObject column, string name, string caption, Color color, float y) =>
        UiFactory.Button(column, name, caption, color).At(0, y, 300, 96).Owner;

    // The camera may wander maxDist from where it stands when it looks at the middle of the shop,
    // so the view never leaves the shop's surroundings.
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
    }
}
