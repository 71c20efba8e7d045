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
    private ShopScene(ShopSceneOptions options)
    {
        Options = options;
        // The game's statics live in the scene: a new one starts from their defaults with no old listeners.
        Scene = new Scene(options.Seed);
        Store = options.Store ?? new MemoryPreferenceStore();
    }

    public ShopSceneOptions Options { get; }
    public Scene Scene { get; }
    public IPreferenceStore Store { get; }
    public SceneObject CameraObject { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public SceneObject CanvasObject { get; private set; } = null!;
    public SceneObject World { get; private set; } = null!;

    public static ShopScene Build(ShopSceneOptions? options = null)
    {
        var shop = new ShopScene(options ?? new ShopSceneOptions());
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
        BuildSubsystems();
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
        WireEconomy();
        WireShop();
        WireCustomers();
        WireSave();
        WireBoosts();
        WireServices();
        WireAway();
        Scene.Create("Escape Closer", World).AddComponent<EscapeCloser>().shop = Shop;
        FullScreenButton.onClick.AddListener(FixScreen.Booo, FixScreen);
    }

    partial void CreateEconomy();
    partial void CreateShop();
    partial void CreateCustomers();
    partial void CreateSave();
    partial void CreateBoosts();
    partial void CreateServices();
    partial void CreateAway();
    partial void WireEconomy();
    partial void WireShop();
    partial void WireCustomers();
    partial void WireSave();
    partial void WireBoosts();
    partial void WireServices();
    partial void WireAway();

    private void BuildCamera()
    {
        CameraObject = Scene.Create("Main Camera");
        CameraObject.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 4f, MathF.PI * 35f / 180f, 0f);
        CameraObject.Position = new Vector3(0, 90, 0) - CameraObject.Forward * (90f / MathF.Sin(MathF.PI * 35f / 180f));
        CameraObject.Position = CameraObject.Position with { Y = 90f };
        Camera = CameraObject.AddComponent<Camera>();
        Camera.orthographicSize = 12f;
        Camera.farClip = 600f;
        Scene.MainCamera = Camera;
    }

    private void BuildWorld()
    {
        World = Scene.Create("World");
        var grass = new Material("grass", new Color(0.42f, 0.62f, 0.3f));
        var path = new Material("path", new Color(0.72f, 0.63f, 0.48f));
        var wall = new Material("wall", new Color(0.86f, 0.78f, 0.64f));
        var wood = new Material("wood", new Color(0.52f, 0.34f, 0.2f));
        var roof = new Material("roof", new Color(0.62f, 0.24f, 0.18f));
        Block("Ground", PrimitiveKind.Cube, grass, new Vector3(0, -0.5f, 0), new Vector3(160, 1, 160));
        Block("Road", PrimitiveKind.Cube, path, new Vector3(0, 0.02f, -14), new Vector3(120, 0.05f, 8));
        Block("Floor", PrimitiveKind.Cube, wood, new Vector3(0, 0.05f, 0), new Vector3(18, 0.1f, 14));
        // The two walls that face the camera are cut low so it sees the counter and the tables inside.
        Block("Wall Back", PrimitiveKind.Cube, wall, new Vector3(0, 2.5f, 7), new Vector3(18, 5, 0.6f));
        Block("Wall Left", PrimitiveKind.Cube, wall, new Vector3(-9, 0.6f, 0), new Vector3(0.6f, 1.2f, 14));
        Block("Wall Right", PrimitiveKind.Cube, wall, new Vector3(9, 2.5f, 0), new Vector3(0.6f, 5, 14));
        Block("Wall Front Left", PrimitiveKind.Cube, wall, new Vector3(-5.5f, 0.6f, -7), new Vector3(7, 1.2f, 0.6f));
        Block("Wall Front Right", PrimitiveKind.Cube, wall, new Vector3(5.5f, 0.6f, -7), new Vector3(7, 1.2f, 0.6f));
        Block("Counter", PrimitiveKind.Cube, wood, new Vector3(0, 0.6f, 3), new Vector3(6, 1.2f, 1.4f));
        Block("Roof Trim", PrimitiveKind.Cube, roof, new Vector3(0, 5.2f, 7), new Vector3(19, 0.5f, 1.2f));
    }

    private SceneObject Block(string name, PrimitiveKind kind, Material material, Vector3 position, Vector3 scale)
    {
        var obj = Scene.Create(name, World);
        obj.LocalPosition = position;
        obj.LocalScale = scale;
        Shape.Add(obj, kind, material);
        return obj;
    }
}
