using System.Globalization;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// One row of the item list: the item's name, icon, level and income, the price of the next
/// Count_buy levels with the income they add, and the button that buys them.
/// </summary>
public sealed class ItemObj : Component
{
    private const int cap = 25;
    private static readonly BFloat Hundred = 100;
    private const float costup_ = 1.13f;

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
    public Color fon_closed = UiTheme.RowBack;

    // PERF: every row re-renders on every onItemUpgrade of any row, so one boost change asks each
    // row for its texts once per row; what they show is remembered and only recomputed when
    // something they show depends on has changed.
    private TextKey? shownText;
    private PreviewKey? shownPreview;
    private BFloat shownPrice;

    private static BFloat M => costup_;

    public int Id => id;

    public override void Awake()
    {
        Upgrades.OnChange_Gold_boost_on_sell.AddListener(ChangeIncome, this);
        Upgrades.OnChange_Boost_Money.AddListener(ChangeIncome, this);
        Upgrades.OnChange_CountBuy.AddListener(ChangeCount, this);
        Upgrades.onMoneyChange.AddListener(ChangeCount, this);
        Upgrades.OnChange_Format.AddListener(ChangeText, this);
    }

    public void Load(Item it, Shop _shop, int _id)
    {
        shop = _shop;
        item = it;
        id = _id;
        item.id_item = _id;
        item.stage = item.level / cap;
        level.Show(item.level.ToString(CultureInfo.CurrentCulture));
        item.income = Upgrades.ValueMult(item.base_cost, id, item.level) * BFloat.Pow(2, item.stage)
            * Upgrades.Gold_boost_on_sell * Upgrades.Boost_Money;
        nameitem.Show(item.name);
        sellcost.Show(item.income.ToString(Upgrades.format));
        ShowProgress();
        upgrade?.onClick.AddListener(UpgradeItem, this);
        if (img is not null)
        {
            img.sprite = item.sprite;
        }
        ChangeCount();
        SpawnObj();
    }

    /// <summary>Buys Count_buy levels at the geometric price, crossing every stage on the way.</summary>
    public void UpgradeItem()
    {
        var n = Upgrades.Count_buy;
        var price = Upgrades.CostMultV2(item.cost, M, n);
        if (!shop.player.HaveMoney(price))
        {
            return;
        }
        shop.player.RemoveMoney(price);
        if (item.level == 0)
        {
            shop.OpenNewItem(id);
        }
        item.level += n;
        item.cost = CostAfter(item.cost, n);
        FindCapBoost();
        item.income = IncomeAt(item.level, item.mult);
        ShowProgress();
        ChangeText();
        AddToShop();
        Upgrades.onItemUpgrade.Invoke();
        SounManager.Play_click(TypeClip.upgrade);
    }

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
        var key = new PreviewKey(item.cost, item.base_cost, item.level, item.income, item.mult, item.stage, n, Upgrades.format, Upgrades.Gold_boost_on_sell, Upgrades.Boost_Money);
        if (key != shownPreview)
        {
            shownPreview = key;
            shownPrice = Upgrades.CostMultV2(item.cost, M, n);
            var next = IncomeAt(item.level + n, FindCapBoostNext(n));
            addsellcost.Show(item.level >= 1
                ? "+ " + (Hundred * (next - item.income) / item.income).ToString(BFloatStringFormat.UseLetters) + "%"
                : "+ " + next.ToString(Upgrades.format));
            upgradecost.Show(shownPrice.ToString(Upgrades.format));
        }
        var open = shop.player.HaveMoney(shownPrice);
        RowLook.Apply(upgrade, Fon, open, but_normal, but_closed, fon_normal, fon_closed);
    }

    public void ChangeText()
    {
        var key = new TextKey(item.level, item.income, Upgrades.format);
        if (key != shownText)
        {
            shownText = key;
            level.Show(item.level.ToString(CultureInfo.CurrentCulture));
            sellcost.Show(item.income.ToString(Upgrades.format));
        }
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
    public static BFloat CostAfter(BFloat cost, int levels) => Upgrades.ValueMultNormal(cost, M, levels);

    private BFloat IncomeAt(int atLevel, BFloat withMult) =>
        Upgrades.ValueMult(item.base_cost, id, atLevel) * withMult * Upgrades.Gold_boost_on_sell * Upgrades.Boost_Money;

    private void ShowProgress()
    {
        if (progress is not null)
        {
            progress.value = (item.level - item.stage * cap) / (float)cap;
        }
    }

    private void FindCapBoost()
    {
        var s = item.level / cap;
        if (s <= item.stage)
        {
            return;
        }
        var s0 = item.stage;
        item.stage = s;
        item.mult = item.MultAfter(item.mult, s0, s);
    }

    private BFloat FindCapBoostNext(int n)
    {
        var s = (item.level + n) / cap;
        return s == item.stage ? item.mult : item.MultAfter(item.mult, item.stage, s);
    }

    private readonly record struct TextKey(int Level, BFloat Income, BFloatStringFormat Format);

    private readonly record struct PreviewKey(
        BFloat Cost, BFloat BaseCost, int Level, BFloat Income, BFloat Mult, int Stage, int CountBuy,
        BFloatStringFormat Format, BFloat GoldBoost, float BoostMoney);
}
