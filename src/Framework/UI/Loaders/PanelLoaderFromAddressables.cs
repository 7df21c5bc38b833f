/*
 * Loads a template through an asset handle and holds the handle until Unload. Both load paths
 * check the reference first, so an invalid one starts no load, and then pass the result through
 * Validate to Keep.
 */
namespace Dodirov.Core;

/// <summary>Loads a panel by an asset reference.</summary>
public sealed class PanelLoaderFromAddressables<TPanel>(
    AssetReference reference,
    PanelParent defaultParent,
    PanelOptions options
) : PanelLoaderFromTemplate<TPanel>(defaultParent, options)
    where TPanel : Panel
{
    private AssetHandle<NodeTemplate>? _handle;

    public PanelLoaderFromAddressables(AssetReference reference, PanelOptions options)
        : this(reference, PanelParentType.Game, options) { }

    public override Task<long> GetDownloadSize() => Assets.GetDownloadSize(reference.RuntimeKey).Task;

    protected override string GetLocationName() => $"(Addressables) {reference.Key}";

    protected override bool LoadSync() => reference.IsValidReference() && Validate(StartLoad().WaitForCompletion());

    protected override async Task<bool> LoadAsync() =>
        await reference.IsValidReferenceAsync() && Validate(await StartLoad());

    protected override void Unload()
    {
        base.Unload();
        _handle?.Release();
        _handle = null;
    }

    /// <summary>
    /// The handle is stored before the load has finished, so that Unload can release it after a
    /// failure too.
    /// </summary>
    private AssetHandle<NodeTemplate> StartLoad() => _handle = Assets.Load<NodeTemplate>(reference.RuntimeKey);

    private bool Validate(NodeTemplate? template)
    {
        // A load without a result still holds a handle, which is released here.
        if (template is null)
            Unload();
        return Keep(template);
    }
}
