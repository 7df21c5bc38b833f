namespace LevelEditor.Scripts;

/// <summary>The palette of tools. Unlike the others, it can't be left without a selection.</summary>
public sealed class ToolsSelectablePanel : SelectablePanel<ToolSelectableButton, ToolsType>
{
    public required ToolSelectableButton SelectionButton { get; init; }

    public required ToolSelectableButton EmptyButton { get; init; }

    /// <summary>The scene does not feed it keys, or typing a 1 or a 2 in a field would switch tools.</summary>
    public void OnKeyDown(Key key)
    {
        if (key is Key.Digit1 or Key.Digit2)
            OnSelectableEditorButtonClick(key == Key.Digit1 ? SelectionButton : EmptyButton);
    }

    protected override void Initialize()
    {
        SubscribeButton(SelectionButton).Initialize(ToolsType.Selection);
        SubscribeButton(EmptyButton).Initialize(ToolsType.Empty);
    }

    protected override void OnSelectableEditorButtonClick(ToolSelectableButton clicked)
    {
        if (clicked != SelectedButton)
            base.OnSelectableEditorButtonClick(clicked);
    }
}
