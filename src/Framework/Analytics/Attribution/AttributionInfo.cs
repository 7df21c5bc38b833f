namespace Dodirov.Core;

/// <summary>Where the player came from. The id is the device's, as the attribution service knows it.</summary>
public sealed record AttributionInfo(string Id, string NetworkName, string CampaignName, string AdGroup);
