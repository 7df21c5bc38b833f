/*
 * Keeps a table of parameters per spot and merges it with the caller's own for each campaign
 * lookup or availability check. CampaignFor also adjusts the close button's delay on the screen of
 * the campaign it returns, before any panel reads it.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>The one road to the SDK's campaigns. It adds to every lookup the parameters that the game has set for the spot.</summary>
[RequireService(typeof(RuduziraInitializer))]
public sealed class RuduziraCampaigns : Service
{
    /// <summary>
    /// Spot name to parameter name to value. A spot gets its entry with its first parameter.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, object?>> _globalParams = [];

    protected override string LogTag => "Ruduzira";

    public void SetParam(string spotName, string param, object? value)
    {
        // TryAdd leaves an existing entry alone, so earlier parameters of the spot survive; only
        // an equal name is overwritten.
        _globalParams.TryAdd(spotName, []);
        _globalParams[spotName][param] = value;
    }

    public void SetParams(string spotName, IReadOnlyDictionary<string, object?> parameters)
    {
        foreach (var (param, value) in parameters)
            SetParam(spotName, param, value);
    }

    /// <summary>
    /// An unknown spot or parameter is ignored.
    /// </summary>
    public void RemoveParam(string spotName, string param) => _globalParams.GetValueOrDefault(spotName)?.Remove(param);

    public void RemoveAllParams(string spotName) => _globalParams.Remove(spotName);

    [Obsolete("Use SetParam instead")]
    public void AddParam(string spotName, string param, object? value) { }

    [Obsolete("Use SetParams instead")]
    public void AddParams(string spotName, IReadOnlyDictionary<string, object?> parameters) { }

    /// <summary>The spot's parameters and the caller's, which win on equal names.</summary>
    public Dictionary<string, object?> CombineParams(string spot, IReadOnlyDictionary<string, object?>? customParams)
    {
        // Works on a copy, so the caller's values never enter the stored table. With a stored
        // level=3 and source=menu, a caller's level=5 gives level=5 and source=menu, and the next
        // lookup starts from level=3 again.
        var merged = _globalParams.GetValueOrDefault(spot)?.ToDictionary() ?? [];
        foreach (var (param, value) in customParams?.AsEnumerable() ?? [])
            merged[param] = value;
        return merged;
    }

    public ICampaign? CampaignFor(string spot, IReadOnlyDictionary<string, object?>? customParams = null)
    {
        var campaign = RuduziraManager.CampaignFor(spot, CombineParams(spot, customParams));
        if (campaign is ICampaignWithCreative creative)
            AdaptCloseButtonOptions(spot, creative.Screen);
        return campaign;
    }

    /// <summary>
    /// Uses the same merge as CampaignFor, so both ask the SDK with equal parameters, but changes
    /// no screen.
    /// </summary>
    public bool IsCampaignAvailable(
        string campaignName,
        string spot,
        IReadOnlyDictionary<string, object?>? customParams = null
    ) => RuduziraManager.IsCampaignAvailable(campaignName, spot, CombineParams(spot, customParams));

    /// <summary>A screen may name, for each spot, a remote feature that holds the delay of its close button.</summary>
    private static void AdaptCloseButtonOptions(string spot, CampaignScreen screen)
    {
        // Every step must hold, or the screen keeps its delay: the attribute is a dictionary, it
        // maps this spot to a feature name, and the feature reads as a number. For example,
        // overrides of {daily_gift: gift_delay} with gift_delay at 2.5 set 2.5 seconds for
        // daily_gift and leave other spots alone.
        if (
            screen.Attributes?.GetValueOrDefault(RuduziraConfig.CloseButtonOverridesAttribute)
                is Dictionary<string, object?> overrides
            && overrides.GetValueOrDefault(spot) is string feature
            && RuduziraManager.Features.TryGetDouble(feature, out var seconds)
        )
            screen.ButtonCloseTimeout = (float)seconds;
    }
}
