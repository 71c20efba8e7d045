namespace Ironbell.Platform;

/// <summary>A named value of an analytics event: a string, a 64-bit integer or a double.</summary>
public readonly struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value) : this(name, AnalyticsValueType.String, value) { }

    public AnalyticsParameter(string name, long value) : this(name, AnalyticsValueType.Long, value) { }

    public AnalyticsParameter(string name, double value) : this(name, AnalyticsValueType.Double, value) { }

    private AnalyticsParameter(string name, AnalyticsValueType type, object value)
    {
        Name = name;
        Type = type;
        Value = value;
    }

    public string Name { get; }
    public AnalyticsValueType Type { get; }

    /// <summary>A string, long or double, as <see cref="Type"/> says.</summary>
    public object Value { get; }
}
