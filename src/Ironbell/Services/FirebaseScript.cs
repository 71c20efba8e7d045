using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Reports the game's analytics events: a login once the SDK's dependency check succeeds, each
/// reincarnation with the best item bought, and every advert shown or rewarded. Events go out
/// at once; they do not wait for the check.
/// </summary>
public sealed class FirebaseScript : Component
{
    public Data? data;

    /// <summary>The analytics SDK.</summary>
    public IAnalyticsSdk analytics = null!;

    public override void Start()
    {
        var log = Scene.Log;
        // The check completes on a thread of its own: the continuation only logs and sends.
        analytics.CheckDependenciesAsync().ContinueWith(check => OnDependenciesChecked(check, log), TaskScheduler.Default);
    }

    /// <summary>Called last in a reincarnation.</summary>
    public void OnReincarnate()
    {
        AnalyticsReincarnate();
        AnalyticsHighestItem();
    }

    public void AnalyticsReincarnate()
    {
        var count = data?.Reincarnation_count ?? 0;
        analytics.LogEvent("Reincarnate", new AnalyticsParameter("count", count));
    }

    public void AnalyticsHighestItem()
    {
        var id = data?.Highest_Buyed_item_id ?? 0;
        analytics.LogEvent("Max_Item_Buy",
            new AnalyticsParameter("Item_id", (long)id),
            new AnalyticsParameter("Item_name", ItemName(id)));
    }

    public void AnalyticsLogin() => analytics.LogEvent(analytics.LoginEventName);

    public void AnalyticsADspeed() => analytics.LogEvent("AD_speed");

    public void AnalyticsADMoneyBoost() => analytics.LogEvent("AD_money_boost");

    public void AnalyticsInterestial() => analytics.LogEvent("AD_Interestial");

    public void AnalyticsADMoneyReward() => analytics.LogEvent("AD_money_reward");

    private void OnDependenciesChecked(Task<AnalyticsStatus> check, GameLog log)
    {
        var failure = FailureOf(check);
        if (failure is not null)
        {
            log.LogError(string.Format("Could not resolve all Firebase dependencies: {0}", failure));
            return;
        }
        AnalyticsLogin();
    }

    // A check that threw or was cancelled is as unavailable as one that said so.
    private static string? FailureOf(Task<AnalyticsStatus> check)
    {
        if (!check.IsCompletedSuccessfully)
        {
            return check.Exception?.GetBaseException().Message ?? "Canceled";
        }
        return check.Result == AnalyticsStatus.Available ? null : check.Result.ToString();
    }

    // A saved best-item index beyond the list (an edited or older save) still reports, with no name.
    private string ItemName(int id) =>
        data is not null && id >= 0 && id < data.items.Count ? data.items[id].name : "";
}
