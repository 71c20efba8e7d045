/*
 * Creates the feedback components on one "Feedback" object and connects them to the shop, the
 * rows, the saves and the rebirth. CreateFeedback builds the components with their ceremony,
 * tooltip and hint views. WireFeedback then fills in layers, clips and callbacks, and reads
 * HudBoxes, HurriedBadge, both row lists and Shop, so the steps that make those must come first.
 */
using Ironbell.Platform;

namespace Ironbell;

// What every action looks like beyond what the rules show: sales, purchases, taps, boosts, the
// rebirth, and the tooltips. Each part listens to the rules' hooks and events and draws on the
// overlay layer; none of them changes the game.
public sealed partial class ShopScene
{
    public SaleFeedback SaleFeedback { get; private set; } = null!;
    public PurchaseFeedback PurchaseFeedback { get; private set; } = null!;
    public TapFeedback TapFeedback { get; private set; } = null!;
    public BoostFeedback BoostFeedback { get; private set; } = null!;
    public RebirthCeremony Ceremony { get; private set; } = null!;
    public TooltipView Tooltips { get; private set; } = null!;
    public FirstMinuteHints Hints { get; private set; } = null!;

    partial void CreateFeedback()
    {
        var systems = Scene.Create("Feedback");
        SaleFeedback = systems.AddComponent<SaleFeedback>();
        PurchaseFeedback = systems.AddComponent<PurchaseFeedback>();
        TapFeedback = systems.AddComponent<TapFeedback>();
        BoostFeedback = systems.AddComponent<BoostFeedback>();
        Ceremony = systems.AddComponent<RebirthCeremony>();
        var ceremony = RebirthCeremonyView.Build(OverlayLayer);
        // The view only builds the widgets; the ceremony component is given them here and animates
        // nothing without them.
        Ceremony.overlay = ceremony.Overlay;
        Ceremony.flash = ceremony.Flash;
        Ceremony.banner = ceremony.Banner;
        Ceremony.title = ceremony.Title;
        Ceremony.fame = ceremony.Fame;
        Tooltips = TooltipView.Build(TipLayer);
        Hints = systems.AddComponent<FirstMinuteHints>();
        // Without an "OpenRecipe" button the items pointer and the arranger's hinted button stay
        // unset, while the other two hints are still made.
        if (PanelButtons.TryGetValue("OpenRecipe", out var items))
        {
            Hints.itemsPointer = HintView.Above(items.Owner, "Open your items");
            Arranger.hinted = items;
        }
        Hints.buyPointer = HintView.LeftOf("Buy a level: every customer pays more");
        Hints.tapHint = HintView.OverShop(OverlayLayer, "Tap the shop to hurry your customers");
    }

    partial void WireFeedback()
    {
        // A function rather than a value, so the hints ask for the state of the panels at the
        // moment they need it.
        Hints.panelOpen = () => Panels.AnyOpen;
        var clips = SoundSynth.Shared;
        SaleFeedback.layer = OverlayLayer;
        // Null when the layout has no "money" box.
        SaleFeedback.goldBox = HudBoxes.GetValueOrDefault("money")?.Back;
        SaleFeedback.counter = Shop.Parent_coin;
        SaleFeedback.landingTick = clips.CoinTick;
        // A plain assignment to a single slot: another handler assigned later would replace this
        // one, not join it.
        Shop.onSale = SaleFeedback.Sold;

        PurchaseFeedback.layer = OverlayLayer;
        PurchaseFeedback.shop = Shop;
        PurchaseFeedback.stageUp = clips.StageUp;
        Shop.onItemLevelBought = PurchaseFeedback.ItemBought;
        foreach (var row in ShopUpgradeRows)
        {
            // The loop variable is new in every pass, so each handler keeps its own row. The row's
            // widgets are read when a level is bought.
            row.onLevelBought = () => PurchaseFeedback.RowBought(row.Fon, row.upgrade);
        }
        foreach (var row in RelicRows)
        {
            // Same pattern as above, but a relic row keeps its buy button in upgr.
            row.onLevelBought = () => PurchaseFeedback.RowBought(row.Fon, row.upgr);
        }

        TapFeedback.layer = OverlayLayer;
        TapFeedback.badge = HurriedBadge;
        // Goes through the sound manager, unlike the sale and purchase feedback above, which hold
        // clips directly.
        TapFeedback.onHurry = () => SounManager.Play_click(TypeClip.speedx2);
        BoostFeedback.layer = OverlayLayer;
        BoostFeedback.speedBadge = Shop.Boost_AD_speed;
        BoostFeedback.moneyBadge = Shop.Boost_AD_money;
        BoostFeedback.onEnded = () => SounManager.Play_click(TypeClip.endbust);

        Hints.shop = Shop;
        SaveManager.hints = Hints;

        // The rebirth button's wiring calls Prepare before the rebirth and Play after it, so
        // player, panel and layer must be in place before the first press.
        Ceremony.player = Player;
        Ceremony.panel = ReincarnationPanel;
        Ceremony.layer = OverlayLayer;
    }
}
