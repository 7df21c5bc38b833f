/*
 * Binds a dropdown and a text field to one object, leaving to derived rows how a kind and a value
 * are read from it and written back. A click on the remove button tells the panel through
 * RemoveClick.
 */
namespace LevelEditor.Scripts;

/// <summary>The base of a <see cref="DropPanel{TDropData}"/>'s rows.</summary>
public abstract class DropPanelElement<TDropData> : Component, IDropPanelElement<TDropData>
    where TDropData : class
{
    private readonly Subject<DropPanelElement<TDropData>> _remove = new();
    private IDisposable? _edits;

    public required Dropdown TypeDropDownFiled { get; set; }

    public required InputField DropValueField { get; set; }

    public required Button RemoveButton { get; init; }

    public TDropData DropData { get; set; } = null!;

    public Observable<DropPanelElement<TDropData>> RemoveClick => _remove;

    public virtual void Initialize(TDropData dropData)
    {
        // Set before anything else, so the change handlers and the two fill methods below can
        // already use it.
        DropData = dropData;
        _edits = Disposable.Combine(
            TypeDropDownFiled.ValueChanged.Subscribe(ChangeTypeDropValue),
            DropValueField.TextChanged.Subscribe(ChangeDropValue)
        );
        RemoveButton.Clicked.Subscribe(_ => Remove());
        InitializeTypeDropDown();
        InitializeDropValue();
    }

    public abstract void ChangeTypeDropValue(int index);

    public abstract void ChangeDropValue(string value);

    protected abstract void InitializeTypeDropDown();

    protected abstract void InitializeDropValue();

    protected virtual void Dispose() => _edits?.Dispose();

    protected virtual void Remove()
    {
        // The panel's OnRemove runs inside this call, so the row has left the list before its edit
        // subscriptions end.
        _remove.OnNext(this);
        Dispose();
    }
}
