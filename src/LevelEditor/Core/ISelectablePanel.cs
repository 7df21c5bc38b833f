namespace LevelEditor.Scripts;

/// <summary>A palette: a panel of buttons of which at most one is selected.</summary>
public interface ISelectablePanel : IEditorPanel
{
    /// <summary>Raised after every click that the palette handles, whether it selects or deselects.</summary>
    event Action<ISelectablePanel>? OnPanelButtonClick;

    bool IsSelected { get; }

    /// <summary>Whether other palettes keep their selection when this one is clicked.</summary>
    bool CanApplyWithOtherPanels { get; }

    /// <summary>Switching it off clears the selection. It raises nothing.</summary>
    void ChangePanelStatus(bool status);
}
