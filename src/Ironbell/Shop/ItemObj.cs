using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// One row of the item list: buys Count_buy levels of its item, gives the first item its free
/// level and offers the item to customers. <see cref="ItemRowView"/> shows it on the widgets below.
/// </summary>
public sealed class ItemObj : Component
{
    private const int cap = 25;
    private const float costup_ = 1.13f;

    /// <summary>Each level of an item costs this many times the one before.</summary>
    public const float CostGrowth = costup_;

    public Shop shop = null!;
    private int id;
    public TextLabel? nameitem;
    public TextLabel? level;
    public TextLabel? sellcost;
    public TextLabel? upgradecost;
    public TextLabel? addsellcost;
    public Button? upgrade;
    public Slider? progress;
    public Image? img;
    public Item item = null!;
    public bool IsAllow;
    public bool inshop;
    public Image? Fon;
    public Color but_normal = UiTheme.ButtonGreen;
    public Color but_closed = UiTheme.ButtonDisabled;
    public Color fon_normal = UiTheme.RowBack;
    public Color fon_closed = UiTheme.RowClosed;

    private ItemRowView? view;

    public int Id => id;

    private ItemRowView View => view ??= new ItemRowView(this);

    public override void Awake()
    {
        Upgrades.OnChange_Gold_boost_on_sell.AddListener(ChangeIncome, this);
        Upgrades.OnChange_Boost_Money.AddListener(ChangeIncome, this);
        Upgrades.OnChange_CountBuy.AddListener(ChangeCount, this);
        Upgrades.onMoneyChange.AddListener(ChangeCount, this);
        Upgrades.OnChange_Format.AddListener(ChangeText, this);
    }

    /// <summary>Binds the row to its item; a loaded item's income counts 2 per stage until its next refresh.</summary>
    public void Load(Item it, Shop _shop, int _id)
    {
        shop = _shop;
        item = it;
        id = _id;
        item.id_item = _id;
        item.stage = item.level / cap;
        item.income = IncomeAt(item.level, BFloat.Pow(2, item.stage));
        View.ShowName(item);
        View.ShowTexts(item);
        View.ShowProgress(item, cap);
        upgrade?.onClick.AddListener(UpgradeItem, this);
        ChangeCount();
        SpawnObj();
    }

    /// <summary>Buys Count_buy levels at the geometric price, crossing every stage on the way.</summary>
    public void UpgradeItem()
    {
        var purchase = new LevelPurchase(item.cost, costup_, Upgrades.Count_buy);
        var price = purchase.Price;
        if (!shop.player.HaveMoney(price))
        {
            return;
        }
        shop.player.RemoveMoney(price);
        if (item.level == 0)
        {
            shop.OpenNewItem(id);
        }
        var stageBefore = item.stage;
        item.level += purchase.Levels;
        item.cost = purchase.CostAfter;
        FindCapBoost();
        item.income = IncomeAt(item.level, item.mult);
        View.ShowProgress(item, cap);
        ChangeText();
        AddToShop();
        Upgrades.onItemUpgrade.Invoke();
        SounManager.Play_click(TypeClip.upgrade);
        shop.onItemLevelBought?.Invoke(this, item.stage > stageBefore);
    }

    /// <summary>The price of the next purchase, of Count_buy levels.</summary>
    public BFloat NextPrice => new LevelPurchase(item.cost, costup_, Upgrades.Count_buy).Price;

    /// <summary>The first item's free level at the start of a run.</summary>
    public void FirstLevel()
    {
        item.level += 1;
        item.stage = item.level / cap;
        item.income = Upgrades.ValueMult(item.base_cost, id, item.level);
        AddToShop();
        ChangeIncome();
        Upgrades.onItemUpgrade.Invoke();
    }

    public void ChangeIncome()
    {
        item.income = IncomeAt(item.level, item.mult);
        ChangeText();
        Upgrades.onItemUpgrade.Invoke();
    }

    /// <summary>Re-prices the next purchase, its button and the income it would add.</summary>
    public void ChangeCount()
    {
        var n = Upgrades.Count_buy;
        if (!View.ShowsPreviewFor(item, n))
        {
            var price = new LevelPurchase(item.cost, costup_, n).Price;
            View.ShowPreview(item, n, price, IncomeAt(item.level + n, FindCapBoostNext(n)));
        }
        View.ShowOpen(shop.player.HaveMoney(View.ShownPrice));
    }

    public void ChangeText()
    {
        View.ShowTexts(item);
        ChangeCount();
    }

    /// <summary>Offers the item to customers, once per row life.</summary>
    public void AddToShop()
    {
        if (inshop || item.level <= 0)
        {
            return;
        }
        inshop = true;
        shop.AddItemToBuy(this);
        var data = shop.player.data;
        data.buyed_items += 1;
        if (data.Highest_Buyed_item_id < id)
        {
            data.Highest_Buyed_item_id = id;
        }
    }

    public void SpawnObj()
    {
        if (item.level > 0)
        {
            shop.OpenNewItem(id);
        }
    }

    /// <summary>The stage an item is at at level: one per 25 levels.</summary>
    public static int StageAt(int level) => level / cap;

    /// <summary>The cost of the next level once levels more are bought at cost.</summary>
    public static BFloat CostAfter(BFloat cost, int levels) => new LevelPurchase(cost, costup_, levels).CostAfter;

    private BFloat IncomeAt(int atLevel, BFloat withMult) =>
        ItemLevels.Income(item.base_cost, id, atLevel, withMult, Upgrades.Gold_boost_on_sell, Upgrades.Boost_Money);

    private void FindCapBoost()
    {
        var s = item.level / cap;
        if (s <= item.stage)
        {
            return;
        }
        var s0 = item.stage;
        item.stage = s;
        item.mult = ItemLevels.MultAfter(item.ups, item.mult, s0, s);
    }

    private BFloat FindCapBoostNext(int n)
    {
        var s = (item.level + n) / cap;
        return s == item.stage ? item.mult : ItemLevels.MultAfter(item.ups, item.mult, item.stage, s);
    }
}
