/*
 * Answers the SDK from offers and feature values that a test sets, and has no campaign for any
 * event.
 */
namespace Dodirov.Ruduzira.Tests;

internal sealed class SampleData : RuduziraEditorMoq
{
    public List<LtoInfo> Offers { get; } = [];
    public Dictionary<string, object?> Defaults { get; init; } = [];
    public Dictionary<string, object?> Current { get; init; } = [];

    public override ICampaign? CampaignFor(string eventName, Dictionary<string, object?>? customParams) => null;

    /// <summary>
    /// A new set each time, so later changes to Offers don't reach one already returned.
    /// </summary>
    public override HashSet<LtoInfo> ActiveLtoOffers() => [.. Offers];

    public override Dictionary<string, object?> GetDefaultFeatures() => Defaults;

    public override Dictionary<string, object?> GetCurrentFeatures() => Current;
}
