namespace Ironbell.Platform;

public enum AnalyticsValueType
{
    String,
    Long,
    Double,
}
