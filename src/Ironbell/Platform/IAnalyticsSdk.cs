namespace Ironbell.Platform;

/// <summary>What the game needs of an analytics SDK.</summary>
public interface IAnalyticsSdk
{
    /// <summary>The SDK's own name for a login event.</summary>
    string LoginEventName { get; }

    /// <summary>Checks (and where it can, repairs) what the SDK depends on; completes on a thread of its own.</summary>
    Task<AnalyticsStatus> CheckDependenciesAsync();

    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
