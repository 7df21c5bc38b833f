/*
 * Builds a bundle's main object and shows it through one of two inner views. PrepareAsset picks
 * the view by the component the object carries; Show and ReleaseContent then go to that view. This
 * class owns the built object and destroys it on release.
 */
namespace Dodirov.Ruduzira;

/// <summary>A badge that is a bundle. It hands the bundle's main object to the one of its two views that suits it.</summary>
public sealed class LtoBundleView : LtoView<CreativeBundle>
{
    private Node? _instance;
    private LtoView? _currentView;

    public required LtoRenderTextureView LtoRenderTextureView { get; init; }
    public required LtoObjectView LtoObjectView { get; init; }

    public override void PrepareAsset()
    {
        _instance = Content?.Value?.GetMainObject().Instantiate(RuduziraManager.Presenter.Node.Parent);
        // An object with both components goes to the render texture view. With neither,
        // _currentView stays null and Show does nothing.
        if (_instance?.Get<BundledCreative>() is { } filmed)
            (_currentView, LtoRenderTextureView.Content) = (LtoRenderTextureView, filmed);
        else if (_instance?.Get<CreativeBundleRoot>() is { } placed)
            (_currentView, LtoObjectView.Content) = (LtoObjectView, placed);
        else
            RuduziraManager.LogError("Content isn't suitable for display as lto");

        _currentView?.PrepareAsset();
    }

    public override void Show()
    {
        _currentView?.Node.Active = true;
        _currentView?.Show();
    }

    public override void ReleaseContent()
    {
        // The inner view lets go before the object it shows is destroyed, and the bundle's handle
        // is disposed last.
        _currentView?.ReleaseContent();
        _instance?.Destroy();
        _instance = null;
        base.ReleaseContent();
    }
}
