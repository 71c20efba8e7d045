using System.Globalization;
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Runs the stream of customers: spawns them on a timer up to the capacity, leads them along
/// the route waypoint by waypoint, keeps the queue, lets one at a time into the shop and
/// removes them at the exit.
/// </summary>
public sealed partial class Manager : Component
{
    public Shop shop = null!;
    public StartManager startManager = null!;
    public SceneObject parent = null!;
    public List<SceneObject> points = new();
    public List<Customer> customers = new();
    public Template prefab_customer = null!;
    private float t;
    private int maxinshop = 1;
    private float space = 2.0f;
    public int inshop;
    public List<Material> mat = new();
    private int last_mat_id;
    public SceneObject rotatetoshop = null!;
    public Template Timer = null!;
    public Image FillCust = null!;
    public TextLabel count_Customers = null!;
    public bool isLoad;
    public List<SceneObject> SpawnPoints = new();
    public TextLabel textFormat = null!;

    /// <summary>Customers spawned since the scene started.</summary>
    public int SpawnedCount { get; private set; }

    /// <summary>Purchases finished since the scene started.</summary>
    public int ServedCount { get; private set; }

    /// <summary>Gold customers spawned since the scene started.</summary>
    public int GoldCount { get; private set; }

    /// <summary>Customers that walked out through the exit point.</summary>
    public int ExitedCount { get; private set; }

    /// <summary>The walking speed of a customer at the customers' rate.</summary>
    public static float WalkSpeed => CustomerSpeed.SpedUp(Upgrades.Customer_speed_move);

    public override void Awake() => AwakeBoosts();

    public override void Start()
    {
        startManager.M = true;
        Upgrades.OnChange_Customer_speed_buy.AddListener(changespeedbuyCustomer);
        Upgrades.OnChange_Customer_speed_move.AddListener(changespeedmoveCustomer);
        Upgrades.OnChange_Customer_max.AddListener(ChangeMaxCount);
        ClickSpeed.OnChange_Click_Boost_speed.AddListener(ChangeAllSpeed);
        Upgrades.OnChange_Boost_Move.AddListener(ChangeAllSpeed);
        startManager.itialized();
    }

    public void Initialize()
    {
        Create_Customer();
        ChangeMaxCount();
    }

    public override void Update()
    {
        if (!isLoad)
        {
            return;
        }
        if (Upgrades.Customer_max > customers.Count)
        {
            AdvanceSpawnTimer();
        }
        Boost_tic();
    }

    private void AdvanceSpawnTimer()
    {
        var interval = Upgrades.Customer_speed_spawn;
        t += CustomerSpeed.SpedUp(DeltaTime);
        FillCust.fillAmount = t / interval;
        if (t >= interval)
        {
            t -= interval;
            Create_Customer();
        }
    }

    public void Create_Customer()
    {
        var chance = Upgrades.Customer_gold_spawn;
        var r = Scene.Random.Range(1, 101);
        var obj = Scene.Instantiate(prefab_customer);
        obj.SetParent(parent, true);
        var customer = obj.GetComponent<Customer>()
            ?? throw new InvalidOperationException("The customer template carries no Customer.");
        customers.Add(customer);
        var spawn = SpawnPoints[Scene.Random.Range(0, SpawnPoints.Count)].Position;
        obj.Position = new Vector3(spawn.X, obj.Position.Y, spawn.Z);
        customer.list_id_next = new PathIndex(RouteGroup.Approach, 0);
        var matId = DrawMaterial();
        customer.Load(this, customers.Count - 1, mat[matId]);
        customer.speed = WalkSpeed;
        customer.buing_speed = Upgrades.Customer_speed_buy;
        customer.SetGoldCustomer(chance > r);
        last_mat_id = matId;
        SpawnedCount++;
        if (customer.IsGold)
        {
            GoldCount++;
        }
        EndMove(customer.id);
        WriteCounter();
    }

    // A single material would make the re-draw loop forever; with one there is nothing to vary.
    private int DrawMaterial()
    {
        int id;
        do
        {
            id = Scene.Random.Range(0, mat.Count);
        }
        while (mat.Count > 1 && id == last_mat_id);
        return id;
    }

    public void changespeedbuyCustomer()
    {
        foreach (var c in customers)
        {
            c.buing_speed = Upgrades.Customer_speed_buy;
        }
    }

    public void changespeedmoveCustomer() => ApplyWalkSpeed();

    public void ChangeAllSpeed() => ApplyWalkSpeed();

    private void ApplyWalkSpeed()
    {
        var speed = WalkSpeed;
        foreach (var c in customers)
        {
            c.speed = speed;
        }
    }

    public void ChangeMaxCount() => WriteCounter();

    // The capacity shown is always the stat in force, so a relic's capacity reads the same
    // after a spawn and after a removal.
    private void WriteCounter() =>
        count_Customers.text = customers.Count.ToString(CultureInfo.CurrentCulture) + "/"
            + Upgrades.Customer_max.ToString(CultureInfo.CurrentCulture);

    public void ChangeTYpeText()
    {
        Upgrades.format = Upgrades.format == BFloatStringFormat.Scientific
            ? BFloatStringFormat.UseLetters
            : BFloatStringFormat.Scientific;
        textFormat.text = Upgrades.format.ToString();
    }

    public void PlaySoundClick() => SounManager.Play_click(TypeClip.click);
}
