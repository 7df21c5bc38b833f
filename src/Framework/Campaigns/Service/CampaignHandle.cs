using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>A campaign that the SDK chose for a spot.</summary>
public sealed class CampaignHandle(ICampaign campaign, string spot, IReadOnlyDictionary<string, object?>? parameters)
{
    public ICampaign Campaign => campaign;

    public string Spot => spot;

    /// <summary>The caller's own parameters, without the spot's global ones.</summary>
    public IReadOnlyDictionary<string, object?>? Parameters => parameters;

    [Obsolete("Use Spot instead")]
    public string EventName => spot;
}
