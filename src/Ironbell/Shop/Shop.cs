using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The item catalogue: generated prices, the rows of the item list, the display objects in the
/// 3D shop, the kinds customers may buy, the shop income and the shop's panels.
/// </summary>
public sealed partial class Shop : Component
{
    public ADmobManager? admob;
    public FirebaseScript? fb;
    public Player player = null!;
    public Manager manager = null!;
    public StartManager startManager = null!;
    public List<SceneObject> itemsvisual = new();
    public List<SceneObject> ShopTables = new();
    public Template Prefab_Recipe = null!;
    public SceneObject recipeparent = null!;
    public SceneObject? RecipeUI;
    public List<ItemObj> itemObjs = new();
    public Dictionary<TypeItem, List<ItemObj>> itemDicToBuy = NewKindLists();
    public List<TypeItem> Allowtypes = new();
    public float space = 210f;
    public Template? Prefab_coin;
    public SceneObject? Parent_coin;
    public SceneObject? UIUpgrades;
    public SceneObject? UIRelics;
    public SceneObject? UISettings;
    public SceneObject? UIReincarnation;
    public SceneObject? UIBoost;
    public SceneObject? UIGold;
    public List<ShopUpgrades> ShopUpgrades = new();
    public List<RelicUpgradeButton> relicUpgradeButtons = new();
    public bool isLoad;
    public BFloat Income;
    public List<TextLabel> buttonCountbuy = new();
    public Image? Boost_AD_money;
    public Image? Boost_AD_speed;
    public TextLabel? UIGold_reward;
    public TextLabel? UIGold_reward2;
    private BFloat RewardAd;

    /// <summary>Told after a customer's purchase is paid and shown; true for a gold customer. For what the sale looks like, nothing more.</summary>
    public Action<bool>? onSale;

    /// <summary>Told after levels of an item were bought; true when they reached a new stage. For what the purchase looks like.</summary>
    public Action<ItemObj, bool>? onItemLevelBought;

    private List<Item> Items => player.data.items;

    public override void Awake() => OffItems();

    public override void Start()
    {
        startManager.S = true;
        startManager.itialized();
    }

    public void Initialize()
    {
        ItemsSetStat();
        Upgrades.onItemUpgrade.AddListener(ChangeIncome, this);
        SpawnStart();
        CheckBuyAllow();
        itemObjs[0].FirstLevel();
        player.AddMoney(0);
        ChangeReward();
    }

    /// <summary>Hides the display objects of items 1 onward and every table.</summary>
    public void OffItems()
    {
        for (var i = 1; i < itemsvisual.Count; i++)
        {
            itemsvisual[i].SetActive(false);
        }
        foreach (var table in ShopTables)
        {
            table.SetActive(false);
        }
    }

    /// <summary>Shows item id's display object and the table it stands on.</summary>
    public void OpenNewItem(int id)
    {
        if (id >= itemsvisual.Count)
        {
            return;
        }
        itemsvisual[id].SetActive(true);
        itemsvisual[id].Parent?.SetActive(true);
    }

    /// <summary>The steps of the purchase multiplier, in the order its switch goes through them.</summary>
    public static IReadOnlyList<int> CountBuySteps => CountBuyOrder;

    private static readonly int[] CountBuyOrder = { 1, 10, 25, 50, 100, 1000 };

    /// <summary>The purchase multiplier switch: 1, 10, 25, 50, 100, 1000 and round again.</summary>
    public void ChangeCountBuy()
    {
        var at = Array.IndexOf(CountBuyOrder, Upgrades.Count_buy);
        SetCountBuy(at < 0 ? Upgrades.Count_buy : CountBuyOrder[(at + 1) % CountBuyOrder.Length]);
        SounManager.Play_click(TypeClip.click);
    }

    /// <summary>Sets the purchase multiplier (as the player left it, at start) and shows it on its button.</summary>
    public void SetCountBuy(int n)
    {
        if (n != Upgrades.Count_buy)
        {
            Upgrades.Count_buy = n;
        }
        foreach (var label in buttonCountbuy)
        {
            label.text = "X" + Upgrades.Count_buy.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private static Dictionary<TypeItem, List<ItemObj>> NewKindLists()
    {
        var map = new Dictionary<TypeItem, List<ItemObj>>();
        foreach (var kind in Enum.GetValues<TypeItem>())
        {
            map[kind] = new List<ItemObj>();
        }
        return map;
    }
}
