namespace Dodirov.Vedudarer.Game;

/// <summary>Overlays that come with a panel rather than the scene. They serve the locks for as long as the panel exists.</summary>
public sealed class PanelDimOverlay : Component
{
    private BackgroundMaskController? _controller;

    public IReadOnlyList<BackgroundMaskInfo> Masks { get; init; } = [];

    /// <inheritdoc cref="BackgroundMaskController.InvertedMasks"/>
    public IReadOnlyList<BackgroundMaskInfo> InvertedMasks { get; init; } = [];

    public void Construct(BackgroundMaskController controller)
    {
        _controller = controller;
        controller.AddOverlays(this);
    }

    protected override void OnDestroyed() => _controller?.RemoveOverlays(this);
}
