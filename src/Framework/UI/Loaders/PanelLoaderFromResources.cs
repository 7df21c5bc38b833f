/*
 * Fetches a template by its path, directly in LoadSync and through Assets in LoadAsync, and lets
 * Keep decide whether the load counts as successful.
 */
namespace Dodirov.Core;

/// <summary>Loads a panel by its path among the built-in resources.</summary>
public sealed class PanelLoaderFromResources<TPanel>(
    ResourceRef reference,
    PanelParent defaultParent,
    PanelOptions options
) : PanelLoaderFromTemplate<TPanel>(defaultParent, options)
    where TPanel : Panel
{
    public PanelLoaderFromResources(ResourceRef reference, PanelOptions options)
        : this(reference, PanelParentType.Game, options) { }

    protected override string GetLocationName() => $"(Resources) {reference.Path}";

    protected override bool LoadSync() => !string.IsNullOrEmpty(reference.Path) && Keep(reference.Load<NodeTemplate>());

    /// <summary>
    /// An empty path gives false without a load, and PanelLoader turns that into an exception.
    /// </summary>
    protected override async Task<bool> LoadAsync() =>
        !string.IsNullOrEmpty(reference.Path) && Keep(await Assets.Load<NodeTemplate>(reference.Path));
}
