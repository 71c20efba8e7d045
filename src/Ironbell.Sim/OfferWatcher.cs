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
    private SceneObject? card;
    private Button? cardClose;
    // Whether a card was among the roots when they last changed: a card is a root of its own.
    private bool cardShown;
    private int rootsSeen = -1;

    public OfferWatcher(ShopScene shop)
    {
        this.shop = shop;
        offers = new[]
        {
            Offer.Of(shop.Ads.buttonSpeed!, shop.BoostPanel, "BoostWatch", 0),
            Offer.Of(shop.Ads.buttonGoldBust!, shop.BoostPanel, "BoostWatch", 1),
            Offer.Of(shop.Ads.buttonGoldReward!, shop.GoldPanel, "WatchGoldAd", null),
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

    public void Step()
    {
        if (CardShown())
        {
            // The close button appears only once the countdown is over.
            if (Press(cardClose))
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
        foreach (var o in offers)
        {
            if (o.Button.activeSelf)
            {
                taking = o;
                Follow(o);
                return;
            }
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
        Press(onIt ? offer.Watch : offer.Press);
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

    // The player sees where each button is: it is looked up once, not searched for every frame.
    private static bool Press(Button? button) => button is not null && button.Owner.ActiveInHierarchy && button.Click();

    private bool CardShown()
    {
        var scene = shop.Scene;
        if (scene.RootsVersion != rootsSeen)
        {
            rootsSeen = scene.RootsVersion;
            cardShown = FindCard(scene.Roots);
        }
        return cardShown;
    }

    private bool FindCard(IReadOnlyList<SceneObject> roots)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.Name == LocalAdCard.RootName)
            {
                if (root != card)
                {
                    card = root;
                    cardClose = ButtonNamed(root, LocalAdCard.CloseName);
                }
                return true;
            }
        }
        return false;
    }

    private static Button? ButtonNamed(SceneObject under, string name) => under.FindChild(name)?.GetComponent<Button>();

    private sealed record Offer(SceneObject Button, SceneObject Panel, Button? Press, Button? Watch, int? BoostId)
    {
        public static Offer Of(SceneObject button, SceneObject panel, string watchName, int? boostId) =>
            new(button, panel, button.GetComponent<Button>(), ButtonNamed(panel, watchName), boostId);
    }
}
