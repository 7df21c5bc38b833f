namespace Dodirov.Core;

/// <summary>The Flurry driver's entry, with its keys.</summary>
public sealed class FlurryConfig : AnalyticsDriverConfig
{
    public string? AndroidApiKey { get; set; }

    public string? IosApiKey { get; set; }
}
