/*
 * Builds the customer side of the shop scene: the Manager with its route and spawn points, the
 * looks customers are drawn from, the customer box and the crystals. CreateCustomers makes the
 * objects and reads route.json. WireCustomers then joins them to Shop, StartManager, Data and the
 * format button, so those must exist before it runs. The Manager is the shared object: BuildRoute
 * fills its lists, and the wiring step gives it its partners.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

public sealed partial class ShopScene
{
    /// <summary>
    /// Null until CreateCustomers has run, like the other properties here; the null! only promises
    /// that nobody reads them earlier.
    /// </summary>
    public Manager Manager { get; private set; } = null!;
    public ClickSpeed ClickSpeed { get; private set; } = null!;
    public StateModelsonCharecter Looks { get; private set; } = null!;
    public FixScreen FixScreen { get; private set; } = null!;

    /// <summary>The badge of the customer box shown while taps hurry the customers.</summary>
    public Image HurriedBadge { get; private set; } = null!;

    /// <summary>Every live customer is a child of this object.</summary>
    public SceneObject CustomersRoot { get; private set; } = null!;

    partial void CreateCustomers()
    {
        var route = ContentFiles.Read<RouteLayout>("route.json");
        Looks = CameraObject.AddComponent<StateModelsonCharecter>();
        // Only the beards are requested with the bare option; hair is requested without it.
        Looks.hairs = HairModels.Templates(HairModels.Hairs, withBare: false);
        Looks.beards = HairModels.Templates(HairModels.Beards, withBare: true);
        Looks.skins = CustomerLooks.Skins();
        Looks.cloth = CustomerLooks.Cloth();
        Looks.h_mat = CustomerLooks.Hair();

        var flow = Scene.Create("Manager");
        CustomersRoot = Scene.Create("Customers");
        Manager = flow.AddComponent<Manager>();
        Manager.parent = CustomersRoot;
        Manager.prefab_customer = CustomerFigure.Template(CustomerLooks.Gold);
        Manager.Timer = BuyingRing.Template();
        // Takes its value from Looks.cloth, so the looks have to be filled before this line.
        Manager.mat = Looks.cloth;
        // Appends to lists on the Manager, so it can only run once the component exists.
        BuildRoute(route);
        var hud = CustomerHudView.Build(HudLayer, ScreenLayout.customers);
        Manager.count_Customers = hud.Count;
        Manager.FillCust = hud.SpawnFill;
        HurriedBadge = hud.Hurried;
        Arranger.customers = hud.Box;

        ClickSpeed = Scene.Create("ClickSpeed", flow).AddComponent<ClickSpeed>();
        // Null means no crowd component at all. A count of zero still passes this test and adds
        // one with count 0.
        if (Options.Crowd is { } crowd)
        {
            Scene.Create("Crowd", flow).AddComponent<CrowdFill>().count = crowd;
        }
        FixScreen = CanvasObject.AddComponent<FixScreen>();
        FixScreen.can = CanvasObject.GetComponent<Canvas>();
        CanvasObject.AddComponent<AllEnums>();
        BuildCrystals(route.crystals);
    }

    partial void WireCustomers()
    {
        // The links run both ways: the Manager knows Shop and StartManager, and both know the
        // Manager.
        Manager.shop = Shop;
        Manager.startManager = StartManager;
        StartManager.manager = Manager;
        Shop.manager = Manager;
        Manager.textFormat = FormatLabel;
        FormatButton.onClick.AddListener(Manager.ChangeTYpeText, Manager);
        FormatButton.onClick.AddListener(Manager.PlaySoundClick, Manager);
        RideableMounts();
    }

    // Mount items are authored as models; riding one needs the mount template around it.
    private void RideableMounts()
    {
        foreach (var item in Data.items)
        {
            // Items of another type, or mounts without a model, keep the prefab they already have.
            // Data.items must be filled before this runs, or no mount gets its template.
            if (item.typeItem == TypeItem.mount && item.model is not null)
            {
                item.prefab = MountFactory.Template(item.name, item.model);
            }
        }
    }

    /// <summary>
    /// Turns the route file into marker objects. Path 0 with three points becomes "Path 0" holding
    /// "Point 0.0" to "Point 0.2"; an empty path still adds a group without children. Groups join
    /// Manager.points in file order.
    /// </summary>
    private void BuildRoute(RouteLayout route)
    {
        var root = Scene.Create("Route");
        for (var g = 0; g < route.paths.Count; g++)
        {
            var group = Scene.Create("Path " + g, root);
            for (var w = 0; w < route.paths[g].Count; w++)
            {
                Marker("Point " + g + "." + w, group, route.paths[g][w]);
            }
            Manager.points.Add(group);
        }
        var spawns = Scene.Create("Spawn Points", root);
        foreach (var p in route.spawnPoints)
        {
            Manager.SpawnPoints.Add(Marker("Spawn", spawns, p));
        }
        Manager.rotatetoshop = Marker("Rotate To Shop", root, route.rotateToShop);
    }

    /// <summary>
    /// The coordinates count from the parent, so moving a parent carries its markers along.
    /// </summary>
    private SceneObject Marker(string name, SceneObject parent, float[] at)
    {
        var obj = Scene.Create(name, parent);
        obj.LocalPosition = RouteLayout.Point(at);
        return obj;
    }

    private void BuildCrystals(List<CrystalRecord> crystals)
    {
        foreach (var c in crystals)
        {
            var obj = Scene.Create("Crystal", World);
            obj.LocalPosition = RouteLayout.Point(c.position);
            obj.LocalScale = RouteLayout.Point(c.size);
            var shape = obj.AddComponent<Shape>();
            shape.model = CrystalModel;
            // A material is made per crystal because the colour comes from its record, while the
            // model is shared.
            shape.material = new Material("crystal", Color.FromHex(c.color), 0.9f, 0.35f);
            obj.AddComponent<CrystalSpin>().speed = c.speed;
        }
    }

    /// <summary>
    /// The second cone is the first turned 180 degrees about X and moved from y 0.25 to -0.25, so
    /// the two mirror each other around y 0. The parts are white; colour and size come from the
    /// crystal's material and scale.
    /// </summary>
    private static readonly ModelRecipe CrystalModel = new("crystal", new[]
    {
        new ModelPart(PrimitiveKind.Cone, new Vector3(0f, 0.25f, 0f), Vector3.Zero, new Vector3(1f, 0.5f, 1f), Color.White, 0),
        new ModelPart(PrimitiveKind.Cone, new Vector3(0f, -0.25f, 0f), new Vector3(180f, 0f, 0f), new Vector3(1f, 0.5f, 1f), Color.White, 0),
    });
}
