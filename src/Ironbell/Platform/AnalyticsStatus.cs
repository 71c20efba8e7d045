namespace Ironbell.Platform;

/// <summary>Outcome of the analytics dependency check; every value but Available means unavailable.</summary>
public enum AnalyticsStatus
{
    Available,
    Unwritable,
    Disabled,
}
