namespace Ironbell.Platform;

public interface IRewardedAdvert : IAdvert
{
    /// <summary>Shows the advert; onEarned is called only if it was watched to the end, before it closes.</summary>
    void Show(Action<AdvertReward> onEarned);
}
