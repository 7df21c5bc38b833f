namespace LevelEditor.Scripts;

/// <summary>The palette of the cell types that can be painted.</summary>
public sealed class CellsSelectablePanel : SelectablePanel<GridCellObjectSelectableButton, CellType>
{
    protected override void Initialize()
    {
        foreach (var type in CellUtilities.GetRegularCells())
            AddButton(LevelEditorButtonsConfig.GridCellObjectSelectableButton).Initialize(type);
    }
}
