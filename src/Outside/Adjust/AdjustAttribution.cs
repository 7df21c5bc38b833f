/*
 * Holds one attribution result, compared by value as records are.
 */
namespace Dodirov.Outside;

public sealed record AdjustAttribution(string DeviceId, string Network, string Campaign, string AdGroup);
