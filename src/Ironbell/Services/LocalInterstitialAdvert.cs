/*
 * Shows an interstitial through the base's ShowCard, with no skip button, so the card can be
 * closed only after InterstitialSeconds; the watched flag is ignored because no reward depends on
 * it.
 */
using Ironbell.Platform;

namespace Ironbell;

public sealed class LocalInterstitialAdvert : LocalAdvert, IInterstitialAdvert
{
    internal LocalInterstitialAdvert(LocalAdsService service, string responseText) : base(service, responseText) { }

    public void Show() => ShowCard(
        new LocalAdCardLook(
            "Ironbell Outfitters — Master Smith's Sale!",
            "Dragon-scale mail, enchanted rings and swift mounts, fresh from the forge.",
            "Close in {0}…",
            "Thank you for stopping by!",
            Settings.InterstitialSeconds,
            Skippable: false),
        _ => ReportClosed());
}
