namespace LevelEditor.Scripts;

/// <summary>Collects the panels of one kind that are bound under their own classes, in binding order.</summary>
public class PanelsContainer<TPanel> : IInitializable, IDisposable
    where TPanel : class, IEditorPanel
{
    private Container _container = null!;

    protected List<TPanel> Panels { get; } = [];

    public void Construct(Container container) => _container = container;

    public virtual void Initialize() =>
        Panels.AddRange(_container.ResolveOwn<TPanel>().Where(panel => _container.Has(panel.GetType())));

    public virtual void Dispose() => GC.SuppressFinalize(this);

    /// <summary>The panel of exactly that class. Its absence is logged.</summary>
    public TPanel? GetPanel(Type panelType)
    {
        var panel = Panels.Find(panel => panel.GetType() == panelType);
        if (panel is null)
            EngineLog.Error($"Can't find panel with {panelType.FullName}");
        return panel;
    }
}
