using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Builds and wires the whole shop scene, the way a scene editor would: every component, its
/// references and its tuning values. The one place that knows where everything is. Each
/// subsystem adds its part in its own file of this class.
/// </summary>
public sealed partial class ShopScene
{
    private ShopScene(ShopSceneOptions options, GameLog? log)
    {
        Options = options;
        // The game's statics live in the scene: a new one starts from their defaults with no old listeners.
        Scene = new Scene(options.Seed, log);
        Store = options.Store ?? new MemoryPreferenceStore();
        Layout = options.Layout ?? ContentFiles.Read<ShopLayout>("shop_layout.json");
    }

    public ShopSceneOptions Options { get; }
    public Scene Scene { get; }
    public IPreferenceStore Store { get; }
    public SceneObject CameraObject { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public SceneObject CanvasObject { get; private set; } = null!;
    public SceneObject World { get; private set; } = null!;

    /// <summary>The interface in three layers, drawn in this order: the head-up display, the panels, and what shows over both.</summary>
    public SceneObject HudLayer { get; private set; } = null!;
    public PanelHost Panels { get; private set; } = null!;
    public SceneObject OverlayLayer { get; private set; } = null!;

    /// <summary>Over everything of the shop's interface: the tooltips.</summary>
    public SceneObject TipLayer { get; private set; } = null!;

    /// <summary>Places the always-shown interface and the main panels for the window.</summary>
    public ScreenArranger Arranger { get; private set; } = null!;

    /// <summary>The authored shop: camera, props, tables, coins.</summary>
    public ShopLayout Layout { get; }

    /// <summary>The authored places of the interface's always-shown parts.</summary>
    public ScreenLayout ScreenLayout { get; } = ContentFiles.Read<ScreenLayout>("screen_layout.json");

    public static ShopScene Build(ShopSceneOptions? options = null) => Build(options ?? new ShopSceneOptions(), null);

    /// <summary>Builds the scene writing to log (a new one when null): a game started afresh keeps its program's log.</summary>
    public static ShopScene Build(ShopSceneOptions options, GameLog? log)
    {
        var shop = new ShopScene(options, log);
        shop.Scene.Batch(shop.BuildAll);
        return shop;
    }

    /// <summary>
    /// Runs the scene for a span of simulated time in fixed steps, calling afterFrame after each
    /// frame, and earlier to an end when stop says so before a frame; returns the frames run.
    /// </summary>
    public long Run(double seconds, float dt, Action? afterFrame = null, Func<bool>? stop = null)
    {
        long frames = 0;
        for (var t = 0.0; t < seconds - 1e-9 && stop?.Invoke() != true; t += dt)
        {
            Scene.Tick(dt);
            frames++;
            afterFrame?.Invoke();
        }
        return frames;
    }

    private void BuildAll()
    {
        BuildCamera();
        BuildWorld();
        CanvasObject = UiFactory.Canvas(Scene);
        HudLayer = Layer("Hud");
        Panels = PanelHost.Build(CanvasObject);
        OverlayLayer = Layer("Overlay");
        TipLayer = Layer("Tips");
        Arranger = CanvasObject.AddComponent<ScreenArranger>();
        Arranger.layout = ScreenLayout;
        BuildSubsystems();
    }

    private SceneObject Layer(string name)
    {
        var layer = UiFactory.Group(CanvasObject, name, 0, 0, 0, 0);
        layer.GetComponent<Widget>()!.PlaceFill();
        return layer;
    }

    // Each subsystem creates its components first, then wires them to the others, so wiring
    // never depends on the order in which the subsystems were created.
    private void BuildSubsystems()
    {
        CreateEconomy();
        CreateShop();
        CreateCustomers();
        CreateSave();
        CreateBoosts();
        CreateServices();
        CreateAway();
        CreateFeedback();
        CreateWorld();
        CreateTools();
        WireEconomy();
        WireShop();
        WireCustomers();
        WireSave();
        WireBoosts();
        WireServices();
        WireAway();
        WireFeedback();
        WireTools();
        FullScreenButton.onClick.AddListener(FixScreen.Booo, FixScreen);
    }

    partial void CreateEconomy();
    partial void CreateShop();
    partial void CreateCustomers();
    partial void CreateSave();
    partial void CreateBoosts();
    partial void CreateServices();
    partial void CreateAway();
    partial void CreateFeedback();
    partial void CreateWorld();
    partial void CreateTools();
    partial void WireEconomy();
    partial void WireShop();
    partial void WireCustomers();
    partial void WireSave();
    partial void WireBoosts();
    partial void WireServices();
    partial void WireAway();
    partial void WireFeedback();
    partial void WireTools();

    // The camera looks down at the target from straight above the point height / tan(pitch) in front of it.
    private void BuildCamera()
    {
        var layout = Layout.camera;
        var target = ShopLayout.Vector(layout.target);
        CameraObject = Scene.Create("Main Camera");
        CameraObject.Rotation = Quaternion.CreateFromYawPitchRoll(Radians(layout.yaw), Radians(layout.pitch), 0f);
        CameraObject.Position = target + new Vector3(0, layout.height, 0) - CameraObject.Forward * (layout.height / MathF.Sin(Radians(layout.pitch)));
        CameraObject.Position = CameraObject.Position with { Y = target.Y + layout.height };
        Camera = CameraObject.AddComponent<Camera>();
        Camera.orthographicSize = layout.size;
        Camera.farClip = layout.farClip;
        Scene.MainCamera = Camera;
    }

    // The walls that face the camera are cut low in the layout, so it sees the counter and the tables inside.
    private void BuildWorld()
    {
        World = Scene.Create("World");
        Props = new PropBuilder(Scene, Layout);
        foreach (var prop in Layout.props)
        {
            Props.Build(prop, World);
        }
    }

    /// <summary>Builds the layout's props and holds its materials by name.</summary>
    public PropBuilder Props { get; private set; } = null!;

    /// <summary>The layout's material of that name, one instance for every shape that uses it.</summary>
    internal Material MaterialNamed(string name) => Props.Material(name);

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
