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
        ShopDisplays.Build(Scene, World, Data.items, Shop.itemsvisual, Shop.ShopTables);
        BuildItemPanel();
        Shop.UIUpgrades = UpgradesPanel;
        Shop.UIRelics = RelicsPanel;
        Shop.UISettings = SettingsPanel;
        Shop.ShopUpgrades.AddRange(ShopUpgradeRows);
        Shop.relicUpgradeButtons.AddRange(RelicRows);
        (ReincarnationPanel, ReincarnateButton) = ReincarnationPanelView.Build(CanvasObject, Player);
        Shop.UIReincarnation = ReincarnationPanel;
        Player.Reincarnate_But = ReincarnateButton;
        ShopButtonsView.Build(CanvasObject, Shop);
        GoldPanel = GoldPanelView.Build(CanvasObject, Shop, Ads);
        Shop.UIGold = GoldPanel;
        var coins = Scene.Create("Coins", World);
        coins.LocalPosition = new Vector3(0f, 2.4f, 3f);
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
        FormatButton = parts.Format;
        FormatLabel = parts.FormatLabel;
    }
}
