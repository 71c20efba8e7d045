using Ironbell.Platform;

namespace Ironbell;

/// <summary>Reports the game's analytics events.</summary>
public sealed class FirebaseScript : Component
{
    public Data? data;

    /// <summary>A rewarded advert paid the gold reward.</summary>
    public void AnalyticsADMoneyReward()
    {
    }
}
