namespace Dodirov.Core;

/// <summary>A loader that builds a fresh instance from a template for every show.</summary>
public abstract class PanelLoaderFromTemplate<TPanel>(PanelParent defaultParent, PanelOptions options)
    : PanelLoader<TPanel>(defaultParent, options)
    where TPanel : Panel
{
    private NodeTemplate? _template;
    private Node? _instance;

    /// <summary>Holds a loaded template, and answers whether there was one.</summary>
    protected bool Keep(NodeTemplate? template) => (_template = template) is not null;

    protected override TPanel? Instantiate(Node? panelParent) =>
        (_instance = _template?.Instantiate(panelParent))?.Get<TPanel>();

    protected override void Destroy()
    {
        _instance?.Destroy();
        _instance = null;
    }

    protected override void Unload() => _template = null;
}
