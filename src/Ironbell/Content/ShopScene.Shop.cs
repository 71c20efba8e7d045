using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

public sealed partial class ShopScene
{
    public Shop Shop { get; private set; } = null!;
    public SceneObject ItemPanel { get; private set; } = null!;
    public SceneObject ReincarnationPanel { get; private set; } = null!;
    public SceneObject GoldPanel { get; private set; } = null!;

    /// <summary>The rebirth button (shown once a run has earned over 1e9); a press reincarnates.</summary>
    public Button ReincarnateButton { get; private set; } = null!;

    /// <summary>The purchase multiplier's button of the item list.</summary>
    public Button CountBuyButton { get; private set; } = null!;

    /// <summary>The row of panel buttons along the bottom.</summary>
    public ShopButtonsView.Parts PanelButtons { get; private set; } = null!;

    /// <summary>The number-format button of the item list and its label.</summary>
    public Button FormatButton { get; private set; } = null!;
    public TextLabel FormatLabel { get; private set; } = null!;

    partial void CreateShop()
    {
        var records = ContentFiles.Read<List<ItemRecord>>("items.json");
        for (var i = 0; i < records.Count; i++)
        {
            Data.items.Add(ItemModels.ToItem(records[i], i));
        }
        Shop = Scene.Create("Shop", Scene.Create("Shop Systems")).AddComponent<Shop>();
        Shop.player = Player;
        Shop.startManager = StartManager;
        Shop.admob = Ads;
        Shop.fb = Analytics;
        Shop.space = ItemListView.RowSpace;
        var tables = Layout.tables;
        var displays = ShopDisplays.Build(Scene, World, Data.items, tables, MaterialNamed(tables.material), MaterialNamed(tables.cloth));
        Shop.itemsvisual.AddRange(displays.Displays);
        // The tables and what stands on them never move; they only appear.
        foreach (var display in displays.Displays)
        {
            display.Parent!.isStatic = true;
        }
        Shop.ShopTables.AddRange(displays.LaterTables);
        BuildItemPanel();
        Shop.UIUpgrades = UpgradesPanel;
        Shop.UIRelics = RelicsPanel;
        Shop.UISettings = SettingsPanel;
        Shop.ShopUpgrades.AddRange(ShopUpgradeRows);
        Shop.relicUpgradeButtons.AddRange(RelicRows);
        BuildReincarnationPanel();
        PanelButtons = ShopButtonsView.Build(CanvasObject, ScreenLayout.panelButtons);
        WirePanelButtons(PanelButtons);
        BuildGoldPanel();
        var coins = Scene.Create("Coins", World);
        coins.LocalPosition = ShopLayout.Vector(Layout.coins);
        Shop.Parent_coin = coins;
        Shop.Prefab_coin = CoinView.Template();
    }

    private void BuildItemPanel()
    {
        var parts = ItemListView.Build(CanvasObject);
        ItemPanel = parts.Panel;
        Shop.RecipeUI = parts.Panel;
        Shop.recipeparent = parts.Content;
        Shop.Prefab_Recipe = ItemListView.RowTemplate();
        Shop.buttonCountbuy.Add(UiFactory.CaptionOf(parts.CountBuy));
        parts.CountBuy.onClick.AddListener(Shop.ChangeCountBuy, Shop);
        CountBuyButton = parts.CountBuy;
        FormatButton = parts.Format;
        FormatLabel = parts.FormatLabel;
    }

    private void BuildReincarnationPanel()
    {
        var view = ReincarnationPanelView.Build(CanvasObject);
        ReincarnationPanel = view.Panel;
        ReincarnateButton = view.Reincarnate;
        var summary = view.Panel.AddComponent<ReincarnationSummary>();
        summary.player = Player;
        summary.earned = view.Earned;
        summary.gain = view.Gain;
        summary.held = view.Held;
        Shop.UIReincarnation = ReincarnationPanel;
        Player.Reincarnate_But = ReincarnateButton;
    }

    private void WirePanelButtons(ShopButtonsView.Parts buttons)
    {
        buttons.Items.onClick.AddListener(Shop.OpenRecipe, Shop);
        buttons.Upgrades.onClick.AddListener(Shop.OpenUpgrades, Shop);
        buttons.Relics.onClick.AddListener(Shop.OpenRelics, Shop);
        buttons.Settings.onClick.AddListener(Shop.OpenSettings, Shop);
        buttons.Reincarnation.onClick.AddListener(Shop.OpenReincarnation, Shop);
    }

    private void BuildGoldPanel()
    {
        var view = GoldPanelView.Build(CanvasObject);
        GoldPanel = view.Panel;
        Shop.UIGold = GoldPanel;
        Shop.UIGold_reward = view.Reward;
        Shop.UIGold_reward2 = view.WatchReward;
        view.Watch.onClick.AddListener(Ads.ShowRewardedAdGold, Ads);
        view.Close.onClick.AddListener(Shop.OpenADGoldUI, Shop);
    }
}
