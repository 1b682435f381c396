namespace Quorvandel.Platform;

/// <summary>Analytics: events by name with an ordered list of named values. Sent and forgotten: no answer comes back.</summary>
public interface IAnalytics
{
    /// <summary>Called on the main thread; must return at once.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>Names the player whose events follow.</summary>
    void SetUserId(string userId);
}

/// <summary>One named value of an analytics event: a <see cref="string"/>, a <see cref="long"/> or a <see cref="double"/>.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value) : this(name, (object)value) { }

    public AnalyticsParameter(string name, long value) : this(name, (object)value) { }

    public AnalyticsParameter(string name, double value) : this(name, (object)value) { }

    AnalyticsParameter(string name, object value)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(value);
        Name = name;
        Value = value;
    }

    public string Name { get; }

    public object Value { get; }
}
