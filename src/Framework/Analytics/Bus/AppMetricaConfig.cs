namespace Dodirov.Core;

/// <summary>The AppMetrica driver's entry, with what that service is activated with.</summary>
public sealed class AppMetricaConfig : AnalyticsDriverConfig
{
    public string ApiKey { get; set; } = "";

    public bool ExceptionsReporting { get; set; } = true;

    public uint SessionTimeoutSec { get; set; } = 10;

    public bool LocationTracking { get; set; }

    public bool HandleFirstActivationAsUpdate { get; set; }

    public bool StatisticsSending { get; set; } = true;
}
