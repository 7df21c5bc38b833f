/*
 * Runs a palette's selection. A subclass fills the panel in Initialize, through AddButton for a
 * template or SubscribeButton for an existing button, and both lead the button's click to
 * OnSelectableEditorButtonClick. That handler changes SelectedButton and then raises
 * OnPanelButtonClick, so listeners see the new selection.
 */
namespace LevelEditor.Scripts;

/// <summary>The base of the palettes. A click on the selected button deselects it.</summary>
public abstract class SelectablePanel<TButton, TEnum> : Component, ISelectablePanel, IInitializable, IDisposable
    where TButton : SelectableButton<TEnum>
    where TEnum : struct, Enum
{
    private readonly List<TButton> _buttons = [];
    private readonly CompositeDisposable _subscriptions = [];
    private Container _container = null!;

    public event Action<ISelectablePanel>? OnPanelButtonClick;

    public bool SelectButtonOnStart { get; init; } = true;

    /// <summary>The parent of the buttons that are made from templates.</summary>
    public required Node CellObjectsContainer { get; init; }

    public bool CanApplyWithOtherPanels { get; init; }

    public bool IsSelected => SelectedButton is not null;

    public TButton? SelectedButton { get; private set; }

    public IReadOnlyList<TButton> PanelSelectableButtons => _buttons;

    protected LevelEditorButtonsConfig LevelEditorButtonsConfig { get; private set; } = null!;

    public void Construct(LevelEditorButtonsConfig levelEditorButtonsConfig, Container container) =>
        (LevelEditorButtonsConfig, _container) = (levelEditorButtonsConfig, container);

    public void ChangePanelStatus(bool status)
    {
        // With true, this only highlights the button already in SelectedButton, and does nothing
        // when there is none. With false, the highlight goes before the reference is dropped.
        SelectedButton?.SelectState(status);
        if (!status)
            SelectedButton = null;
    }

    public virtual void Dispose()
    {
        _subscriptions.Clear();
        foreach (var button in _buttons)
            button.Node.DestroyNow();
        _buttons.Clear();
        GC.SuppressFinalize(this);
    }

    void IInitializable.Initialize()
    {
        Initialize();
        // The first button is selected through the click path, so OnPanelButtonClick is raised at
        // start too. With SelectButtonOnStart set, the subclass must have added at least one
        // button by now.
        if (SelectButtonOnStart)
            OnSelectableEditorButtonClick(_buttons[0]);
    }

    /// <summary>Makes or adopts the buttons.</summary>
    protected virtual void Initialize() { }

    protected virtual void OnSelectableEditorButtonClick(TButton clicked)
    {
        // Remembered before the reset, because ChangePanelStatus(false) clears SelectedButton.
        // With A selected, a click on B ends with B, and a click on A ends with none.
        var wasSelected = clicked == SelectedButton;
        ChangePanelStatus(false);
        if (!wasSelected)
        {
            SelectedButton = clicked;
            ChangePanelStatus(true);
        }

        OnPanelButtonClick?.Invoke(this);
    }

    protected TButton AddButton(NodeTemplate<TButton> template) =>
        SubscribeButton(_container.Instantiate(template, CellObjectsContainer));

    protected TButton SubscribeButton(TButton button)
    {
        _buttons.Add(button);
        _subscriptions.Add(button.ClickObservable.Subscribe(_ => OnSelectableEditorButtonClick(button)));
        return button;
    }
}
