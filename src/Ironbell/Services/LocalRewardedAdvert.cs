using Ironbell.Platform;

namespace Ironbell;

/// <summary>A rewarded house advert: it pays only when watched to the end; skipping it pays nothing.</summary>
public sealed class LocalRewardedAdvert : LocalAdvert, IRewardedAdvert
{
    public static readonly AdvertReward Reward = new("house-reward", 1);

    internal LocalRewardedAdvert(LocalAdsService service, string responseText) : base(service, responseText) { }

    public void Show(Action<AdvertReward> onEarned) => ShowCard(
        new LocalAdCardLook(
            "Ironbell Outfitters — Master Smith's Sale!",
            "Watch the smith at work to the end, and the guild pays your reward.",
            "Reward in {0}…",
            "Reward earned!",
            Settings.RewardedSeconds,
            Skippable: true),
        watched => ReportClosed(watched ? () => onEarned(Reward) : null));
}
