/*
 * Keeps a list of row components in step with the nodes under ElementsContainer, and reads the
 * edited objects back from those rows. Once Initialize has subscribed to the add button, a click
 * reaches the derived panel's AddCellDrop. Rows are built by CreateDropObject, which needs the
 * container from Construct. A row's RemoveClick leads back to OnRemove, which drops it from the
 * list and destroys its node.
 */
namespace LevelEditor.Scripts;

/// <summary>The base of a panel that edits a list of objects, one a row.</summary>
public abstract class DropPanel<TDropData> : Component, IEditorPanel, IInitializable, IDisposable
    where TDropData : class
{
    private readonly List<DropPanelElement<TDropData>> _elements = [];
    private Container _container = null!;
    private IDisposable? _adding;

    public required Node ElementsContainer { get; init; }

    public required Button AddButton { get; init; }

    public IReadOnlyList<DropPanelElement<TDropData>> DropPanelElements => _elements;

    protected LevelEditorButtonsConfig LevelEditorButtonsConfig { get; private set; } = null!;

    public void Construct(Container container, LevelEditorButtonsConfig levelEditorButtonsConfig) =>
        (_container, LevelEditorButtonsConfig) = (container, levelEditorButtonsConfig);

    public virtual void Initialize() => _adding = AddButton.Clicked.Subscribe(_ => AddCellDrop());

    public virtual void Dispose()
    {
        _adding?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The list is new on each call, but it holds the same objects that the rows edit.
    /// </summary>
    public List<TDropData> GetPanelDropDatas() => _elements.ConvertAll(element => element.DropData);

    /// <summary>Adds a row, usually through <see cref="CreateDropObject"/>.</summary>
    protected abstract void AddCellDrop();

    /// <summary>
    /// The base only empties the panel, so an override that skips it appends to the rows already
    /// there.
    /// </summary>
    protected virtual void FillPanel() => ClearPanel();

    protected virtual void OnRemove(DropPanelElement<TDropData> element)
    {
        _elements.Remove(element);
        element.Node.Destroy();
    }

    protected DropPanelElement<TDropData> CreateDropObject(
        TDropData data,
        NodeTemplate<DropPanelElement<TDropData>> template
    )
    {
        var element = _container.Instantiate(template, ElementsContainer);
        element.Initialize(data);
        element.RemoveClick.Subscribe(OnRemove).DisposeWith(element);
        _elements.Add(element);
        return element;
    }

    protected void ClearPanel()
    {
        // Nodes are destroyed directly, because going through OnRemove would change the list while
        // it is being enumerated.
        foreach (var element in _elements)
            element.Node.Destroy();
        _elements.Clear();
    }
}
