using Dodirov.Ruduzira;
using Newtonsoft.Json;

namespace Dodirov.Core;

/// <summary>Places a badge for every spot that a remote feature lists, in the group under which it is listed.</summary>
public sealed class LimitedTimeOffersContainer : Component
{
    private List<LimitedTimeOfferBase> _offers = [];
    private Container _container = null!;
    private IRemoteConfig? _remoteConfig;
    private string? _currentModel;

    /// <summary>The key of a JSON object that maps the names of groups to lists of spots.</summary>
    public string Feature { get; init; } = "lto_positions";

    public required NodeTemplate<LimitedTimeOfferBase> BadgeTemplate { get; init; }

    public required IReadOnlyList<LimitedOffersGroupData> Groups { get; init; }

    protected override void OnDestroyed() => _remoteConfig?.OnFeaturesUpdated -= ApplyFeature;

    /// <summary>A text that is no layout gives an empty one.</summary>
    private static Dictionary<string, List<string>?> Parse(string? text)
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, List<string>?>>(text ?? "") ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private void Construct(Container container, IRemoteConfig remoteConfig)
    {
        (_container, _remoteConfig) = (container, remoteConfig);
        ApplyFeature();
        remoteConfig.OnFeaturesUpdated += ApplyFeature;
    }

    private void ApplyFeature()
    {
        _remoteConfig!.TryGetValue(Feature, out string? text);
        if (text == _currentModel)
            return;

        var spare = _offers;
        (_currentModel, _offers) = (text, []);
        foreach (var (name, spots) in Parse(text))
        {
            if (Groups.FirstOrDefault(group => group.Group == name) is { } group)
                Place(spots ?? [], group.Content, spare);
        }

        spare.ForEach(badge => badge.Node.Destroy());
    }

    /// <summary>A badge that stays is moved and not made anew, so it keeps its offer, and stays out of sight if it has none.</summary>
    private void Place(List<string> spots, RectNode content, List<LimitedTimeOfferBase> spare)
    {
        foreach (var (index, spot) in spots.Index())
        {
            var badge = spare.Find(old => old.OfferSpot == spot) ?? CreateBadge(spot, content);
            spare.Remove(badge);
            badge.Node.SetParent(content);
            badge.Node.SiblingIndex = index;
            _offers.Add(badge);
        }

        Layout.RebuildNow(content);
    }

    private LimitedTimeOfferBase CreateBadge(string spot, Node parent)
    {
        var badge = LimitedTimeOfferBase.Instantiate(spot, BadgeTemplate, parent, worldPositionStays: false);
        _container.InjectTree(badge.Node);
        return badge;
    }

    /// <summary>A place on the screen, under the name that the feature knows it by.</summary>
    public sealed record LimitedOffersGroupData(string Group, RectNode Content);
}
