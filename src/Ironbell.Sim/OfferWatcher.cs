using Ironbell.Platform;

namespace Ironbell.Sim;

/// <summary>
/// The headless player's eye for advert offers: whenever an offer button shows, it presses it,
/// presses the watch button of the panel that opens and, once the advert card lets it close
/// (after its countdown, so the reward is earned), closes the card. One offer at a time; an
/// offer is taken when its reward hides its button. Call <see cref="Step"/> once per frame.
/// </summary>
public sealed class OfferWatcher
{
    private readonly ShopScene shop;
    private readonly Offer[] offers;
    private Offer? taking;

    public OfferWatcher(ShopScene shop)
    {
        this.shop = shop;
        offers = new[]
        {
            new Offer(shop.Ads.buttonSpeed!, shop.BoostPanel, "BoostWatch", 0),
            new Offer(shop.Ads.buttonGoldBust!, shop.BoostPanel, "BoostWatch", 1),
            new Offer(shop.Ads.buttonGoldReward!, shop.GoldPanel, "WatchGoldAd", null),
        };
    }

    /// <summary>Boosts granted by adverts this watcher watched.</summary>
    public int BoostsTaken { get; private set; }

    /// <summary>Gold rewards paid for adverts this watcher watched.</summary>
    public int GoldRewardsTaken { get; private set; }

    /// <summary>Advert cards closed after their countdown, rewarded or interstitial.</summary>
    public int AdvertsClosed { get; private set; }

    /// <summary>True while an offer is being taken (its panel, advert or reward is on its way).</summary>
    public bool Busy => taking is not null;

    private UiSystem Ui => shop.Scene.Ui;

    public void Step()
    {
        if (CardShown())
        {
            // The close button appears only once the countdown is over.
            if (Ui.Press(LocalAdCard.CloseName))
            {
                AdvertsClosed++;
            }
            return;
        }
        if (taking is { } offer)
        {
            Follow(offer);
            return;
        }
        taking = offers.FirstOrDefault(o => o.Button.activeSelf);
        if (taking is not null)
        {
            Follow(taking);
        }
    }

    private void Follow(Offer offer)
    {
        if (!offer.Button.activeSelf)
        {
            Taken(offer);
            return;
        }
        var onIt = offer.Panel.activeSelf && (offer.BoostId is not { } id || shop.Manager.boostnow == id);
        // Pressing the offer opens its panel (a panel open on the other boost closes first);
        // a watch press with no advert loaded yet does nothing and is tried again next frame.
        Ui.Press(onIt ? offer.WatchButton : offer.Button.Name);
    }

    private void Taken(Offer offer)
    {
        if (offer.BoostId is null)
        {
            GoldRewardsTaken++;
        }
        else
        {
            BoostsTaken++;
        }
        taking = null;
    }

    private bool CardShown() => shop.Scene.Roots.Any(r => r.Name == LocalAdCard.RootName);

    private sealed record Offer(SceneObject Button, SceneObject Panel, string WatchButton, int? BoostId);
}
