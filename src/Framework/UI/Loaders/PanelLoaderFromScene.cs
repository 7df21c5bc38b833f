/*
 * Fits an existing panel into the life cycle of PanelLoader. The constructor switches it off and
 * makes its present parent the default one; Instantiate moves it under the requested parent,
 * Destroy switches it off, and Unload moves it back.
 */
namespace Dodirov.Core;

/// <summary>Lends out a panel that stands in a scene: it is moved and switched, and never made or destroyed.</summary>
public sealed class PanelLoaderFromScene<TPanel> : PanelLoader<TPanel>
    where TPanel : Panel
{
    private readonly TPanel _instance;
    private Node? _originalRoot;

    public PanelLoaderFromScene(TPanel panel, PanelOptions options)
        : base(panel.Node.Parent, options)
    {
        (_instance, _originalRoot) = (panel, panel.Node.Parent);
        panel.Node.Active = false;
    }

    protected override bool InjectionRequired => false;

    protected override string GetLocationName() => $"(Scene) {(_instance.IsDestroyed ? "null" : _instance.Node.Name)}";

    protected override bool LoadSync() => !_instance.IsDestroyed;

    protected override Task<bool> LoadAsync() => Task.FromResult(LoadSync());

    protected override TPanel? Instantiate(Node? panelParent)
    {
        // Read anew each time, so Unload returns the panel to where it stood just before this
        // move.
        _originalRoot = _instance.Node.Parent;
        MoveUnder(panelParent);
        return _instance.IsDestroyed ? null : _instance;
    }

    protected override void Destroy() => _instance.Node.Active = false;

    protected override void Unload() => MoveUnder(_originalRoot);

    private void MoveUnder(Node? parent)
    {
        // A destroyed parent leaves the panel where it is, while a null parent is accepted and
        // detaches it.
        if (!_instance.IsDestroyed && _instance.Node.Parent != parent && parent is not { IsDestroyed: true })
            _instance.Node.SetParent(parent);
    }
}
