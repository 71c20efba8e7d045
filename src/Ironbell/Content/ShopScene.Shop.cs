/*
 * Builds the shop component, its stock on the stands, and the item, rebirth and gold panels with
 * their buttons. CreateShop runs right after CreateEconomy and copies references such as Player,
 * Ads and the upgrade rows as they stand at that moment, so those must exist by then. It fills
 * Data.items first, then makes Shop, then the panels, whose builders set fields on Shop and bind
 * its methods. CreateWorld later reads the stands and displays gathered here.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

public sealed partial class ShopScene
{
    /// <summary>
    /// Null until CreateShop assigns it, despite the non-null type: the economy, created earlier,
    /// can rely on it only from its wiring step.
    /// </summary>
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
            // The record's position in items.json, counted from 0, goes into the item, so
            // reordering the file changes the number each item is made with.
            Data.items.Add(ItemModels.ToItem(records[i], i));
        }
        Shop = Scene.Create("Shop", Scene.Create("Shop Systems")).AddComponent<Shop>();
        Shop.player = Player;
        Shop.startManager = StartManager;
        Shop.admob = Ads;
        Shop.fb = Analytics;
        Shop.space = ItemListView.RowSpace;
        // Reads Data.items, so the loop above has to come first.
        var displays = ShopDisplays.Build(Props, World, Data.items, Layout.stands);
        Shop.itemsvisual.AddRange(displays.Displays);
        // The stands and what stands on them never move; they only appear.
        foreach (var display in displays.Displays)
        {
            // The flag goes on the display's parent, so a display without one would throw here.
            display.Parent!.isStatic = true;
        }
        Shop.ShopTables.AddRange(displays.LaterStands);
        BuildItemPanel();
        Shop.UIUpgrades = UpgradesPanel;
        Shop.UIRelics = RelicsPanel;
        Shop.UISettings = SettingsPanel;
        // AddRange copies the rows present now; a row made after this would not reach Shop.
        Shop.ShopUpgrades.AddRange(ShopUpgradeRows);
        Shop.relicUpgradeButtons.AddRange(RelicRows);
        BuildReincarnationPanel();
        WirePanelButtons(ShopButtonsView.Build(HudLayer, ScreenLayout.panelButtons));
        BuildGoldPanel();
        var coins = Scene.Create("Coins", World);
        coins.LocalPosition = ShopLayout.Vector(Layout.coins);
        Shop.Parent_coin = coins;
        Shop.Prefab_coin = CoinView.Template();
    }

    /// <summary>The example beside the number-format button: a number in the style in force.</summary>
    public TextLabel FormatExample { get; private set; } = null!;

    /// <summary>The panel buttons along the bottom, by name.</summary>
    public IReadOnlyDictionary<string, Button> PanelButtons { get; private set; } = null!;

    private void BuildItemPanel()
    {
        var parts = ItemListView.Build(Panels.Layer);
        ItemPanel = parts.Panel;
        AddMainPanel(parts.Panel);
        Shop.RecipeUI = parts.Panel;
        Shop.recipeparent = parts.Content;
        Shop.Prefab_Recipe = ItemListView.RowTemplate();
        // The close control gets the same method as the OpenRecipe button below.
        WirePanelControls(parts.CountBuy, parts.Close, Shop.OpenRecipe);
        FormatButton = parts.Format;
        FormatLabel = parts.FormatLabel;
        FormatExample = parts.FormatExample;
        // A child of the panel, so it runs only while the panel is shown.
        var example = Scene.Create("Format Example", parts.Panel).AddComponent<FormatExample>();
        example.label = parts.FormatExample;
    }

    private void BuildReincarnationPanel()
    {
        var view = ReincarnationPanelView.Build(Panels.Layer);
        ReincarnationPanel = view.Panel;
        Panels.Add(view.Panel, PanelKind.Modal);
        view.Close.onClick.AddListener(Shop.OpenReincarnation, Shop);
        ReincarnateButton = view.Reincarnate;
        var summary = view.Panel.AddComponent<ReincarnationSummary>();
        summary.player = Player;
        summary.earned = view.Earned;
        summary.gain = view.Gain;
        summary.held = view.Held;
        Shop.UIReincarnation = ReincarnationPanel;
        Player.Reincarnate_But = ReincarnateButton;
    }

    // Each panel button by its name in the screen layout; a button added there is wired here.
    private void WirePanelButtons(ShopButtonsView.Parts buttons)
    {
        PanelButtons = buttons.ByName;
        Wire("OpenRecipe", Shop.OpenRecipe);
        Wire("OpenUpgrades", Shop.OpenUpgrades);
        Wire("OpenRelics", Shop.OpenRelics);
        Wire("OpenSettings", Shop.OpenSettings);
        Wire("OpenReincarnation", Shop.OpenReincarnation);
        Arranger.panelButtons.AddRange(buttons.Buttons);

        void Wire(string name, Action press)
        {
            // A name the layout lacks is skipped without an error. If the layout renamed
            // "OpenRelics", that button would still be arranged and listed in PanelButtons, but
            // would get no listener here.
            if (buttons.ByName.TryGetValue(name, out var button))
            {
                button.onClick.AddListener(press, Shop);
            }
        }
    }

    private void BuildGoldPanel()
    {
        var view = GoldPanelView.Build(Panels.Layer);
        GoldPanel = view.Panel;
        Panels.Add(view.Panel, PanelKind.Modal);
        view.Cross.onClick.AddListener(Shop.OpenADGoldUI, Shop);
        Shop.UIGold = GoldPanel;
        Shop.UIGold_reward = view.Reward;
        Shop.UIGold_reward2 = view.WatchReward;
        // Binding needs only Ads itself; its sdk is set later, in CreateServices, before a player
        // can press anything.
        view.Watch.onClick.AddListener(Ads.ShowRewardedAdGold, Ads);
        view.Close.onClick.AddListener(Shop.OpenADGoldUI, Shop);
    }
}
