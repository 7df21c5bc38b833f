namespace LevelEditor.Scripts;

/// <summary>A cell of the board, labelled with its coordinate and, for a passenger, with that of the own seat.</summary>
public sealed class GridCellObject : BaseGridCellObject
{
    public required Node CellTargetPositionRoot { get; init; }

    public required WorldText CellTargetPositionText { get; init; }

    protected override void UpdateText()
    {
        var (coord, target) = (GridCellObjectsContainer[this], EditorCellData.TargetPlace.Value);
        CellTargetPositionRoot.Active = EditorCellData.CellType.Value.IsTile();
        CellTargetPositionText.Value = $"{target.X}:{target.Y}";
        Text.Value = $"{coord.X}:{coord.Y}";
    }
}
