/*
 * Builds a fresh copy of the bundle's node tree under Parent in PrepareForShow, offers the
 * controls found on it to the base class through Controls, and destroys the copy in
 * HidePostprocessor.
 */
namespace Dodirov.Ruduzira;

/// <summary>The default presenter of bundles.</summary>
public sealed class BundlePresenter : BasePresenter<CreativeBundle>
{
    private Node? _instance;

    /// <summary>Receives the bundle's main object.</summary>
    public required RectNode Parent { get; init; }

    public CreativeControls? Data { get; private set; }

    protected override CreativeControls? Controls => Data;

    protected override void PrepareForShow(CampaignScreen screen)
    {
        _instance = Creative!.GetMainObject().Instantiate(Parent);
        Data = _instance.Get<CreativeControls>();
        // Comes last, so that Controls already answers with the new copy's controls when the base
        // class prepares.
        base.PrepareForShow(screen);
    }

    protected override void HidePostprocessor() => _instance?.Destroy();
}
