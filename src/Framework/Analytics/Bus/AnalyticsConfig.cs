namespace Dodirov.Core;

/// <summary>The settings of the analytics bus and of each of its drivers. A driver without an entry is disabled.</summary>
public sealed class AnalyticsConfig : ConfigSection
{
    public override string Name => "Analytics";

    public bool EnableLogging { get; set; }

    public AnalyticsDriverConfig? FirebaseDriverData { get; set; }
    public FlurryConfig? FlurryDriverData { get; set; }
    public AnalyticsDriverConfig? RuduziraDriverData { get; set; }
    public AppMetricaConfig? AppMetricaDriverData { get; set; }
    public AnalyticsDriverConfig? FacebookDriverData { get; set; }

    /// <summary>The names of events that reach no driver. A remote "null" counts as none.</summary>
    [RemoteProperty("exclusion_events")]
    public HashSet<string> ExclusionEvents
    {
        get;
        set => field = value ?? [];
    } = [];
}
