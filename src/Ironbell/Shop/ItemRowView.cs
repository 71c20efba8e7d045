using System.Globalization;

namespace Ironbell;

/// <summary>
/// What an item row shows, on the row's own widgets: level and income, the price of the next
/// purchase with the income it adds, the stage progress and the button's look.
/// </summary>
// PERF: every row re-renders on every onItemUpgrade of any row, so one boost change asks each
// row for its texts once per row; what they show is remembered and only recomputed when
// something they show depends on has changed.
public sealed class ItemRowView
{
    private static readonly BFloat Hundred = 100;

    private readonly ItemObj row;
    private TextKey? shownText;
    private PreviewKey? shownPreview;

    public ItemRowView(ItemObj row) => this.row = row;

    /// <summary>The price of the purchase the preview shows.</summary>
    public BFloat ShownPrice { get; private set; }

    public void ShowName(Item item)
    {
        row.nameitem.Show(item.name);
        if (row.img is not null)
        {
            row.img.sprite = item.sprite;
        }
    }

    public void ShowTexts(Item item)
    {
        var key = new TextKey(item.level, item.income, Upgrades.format);
        if (key == shownText)
        {
            return;
        }
        shownText = key;
        row.level.Show(item.level.ToString(CultureInfo.CurrentCulture));
        row.sellcost.Show(item.income.ToString(Upgrades.format));
    }

    /// <summary>Whether the preview shown was made for this state of the item and this purchase.</summary>
    public bool ShowsPreviewFor(Item item, int countBuy) => shownPreview == PreviewKey.Of(item, countBuy);

    /// <summary>
    /// The price of countBuy levels and the income they add: in percent once the item has a level
    /// (in letters, whatever the format), else the income the purchase would give.
    /// </summary>
    public void ShowPreview(Item item, int countBuy, BFloat price, BFloat next)
    {
        shownPreview = PreviewKey.Of(item, countBuy);
        ShownPrice = price;
        row.addsellcost.Show(item.level >= 1
            ? "+ " + (Hundred * (next - item.income) / item.income).ToString(BFloatStringFormat.UseLetters) + "%"
            : "+ " + next.ToString(Upgrades.format));
        row.upgradecost.Show(price.ToString(Upgrades.format));
    }

    public void ShowOpen(bool open) =>
        RowLook.Apply(row.upgrade, row.Fon, open, row.but_normal, row.but_closed, row.fon_normal, row.fon_closed);

    /// <summary>The progress within the current stage of levelsPerStage levels.</summary>
    public void ShowProgress(Item item, int levelsPerStage)
    {
        if (row.progress is not null)
        {
            row.progress.value = (item.level - item.stage * levelsPerStage) / (float)levelsPerStage;
        }
    }

    private readonly record struct TextKey(int Level, BFloat Income, BFloatStringFormat Format);

    private readonly record struct PreviewKey(
        BFloat Cost, BFloat BaseCost, int Level, BFloat Income, BFloat Mult, int Stage, int CountBuy,
        BFloatStringFormat Format, BFloat GoldBoost, float BoostMoney)
    {
        public static PreviewKey Of(Item item, int countBuy) => new(
            item.cost, item.base_cost, item.level, item.income, item.mult, item.stage, countBuy,
            Upgrades.format, Upgrades.Gold_boost_on_sell, Upgrades.Boost_Money);
    }
}
