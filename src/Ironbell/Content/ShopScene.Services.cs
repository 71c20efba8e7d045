using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

// Adverts, analytics and the camera control.
public sealed partial class ShopScene
{
    private const float CameraReach = 30f;

    public ADmobManager Admob { get; private set; } = null!;
    public FirebaseScript Firebase { get; private set; } = null!;
    public LocalAdsService AdsService { get; private set; } = null!;
    public LocalAnalytics Analytics { get; private set; } = null!;
    public Cameramove Cameramove { get; private set; } = null!;

    partial void CreateServices()
    {
        var services = Scene.Create("Services");
        AdsService = new LocalAdsService(Scene, AdSettings.FromEnvironment(Scene.Log), Options.Seed);
        Analytics = new LocalAnalytics(Options.SaveDirectory, Scene.Log);
        Admob = services.AddComponent<ADmobManager>();
        Admob.sdk = new MainThreadAds(AdsService, Scene.MainThread);
        Admob.settings = AdsService.Settings;
        Firebase = services.AddComponent<FirebaseScript>();
        Firebase.analytics = Analytics;
        BuildOfferButtons();
        BuildCameraControl();
    }

    partial void WireServices()
    {
        var shop = Existing<Shop>();
        var player = Existing<Player>();
        Admob.manager = Existing<Manager>();
        Admob.shop = shop;
        Admob.fb = Firebase;
        Firebase.data = Existing<Data>();
        if (shop is not null)
        {
            shop.admob = Admob;
            shop.fb = Firebase;
        }
        if (player is not null)
        {
            player.fb = Firebase;
        }
        WireOfferButtons(shop);
    }

    // The offers sit on the left edge, clear of the money display above and the panels on the right.
    private void BuildOfferButtons()
    {
        var column = UiFactory.Group(CanvasObject, "Offers", 0, 0, 300, 320);
        column.GetComponent<Image>()!.Anchored(0f, 0.5f, 20f, -160f, 300f, 320f);
        Admob.buttonSpeed = OfferButton(column, "OfferSpeed", "Speed boost", UiTheme.ButtonBlue, 0);
        Admob.buttonGoldBust = OfferButton(column, "OfferMoney", "Money boost", UiTheme.ButtonGreen, 110);
        Admob.buttonGoldReward = OfferButton(column, "OfferGold", "Free gold", UiTheme.ButtonBrown, 220);
    }

    private static SceneObject OfferButton(SceneObject column, string name, string caption, Color color, float y) =>
        UiFactory.Button(column, name, caption, color).At(0, y, 300, 96).Owner;

    private void WireOfferButtons(Shop? shop)
    {
        if (shop is null)
        {
            return;
        }
        Admob.buttonGoldReward!.GetComponent<Button>()!.onClick.AddListener(shop.OpenADGoldUI, shop);
    }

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
        Cameramove.maxDist = CameraReach;
        Cameramove.fw = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        Cameramove.YPos = start.Y;
    }

    private T? Existing<T>() where T : class => Scene.FindAll<T>().FirstOrDefault();
}
