namespace LevelEditor.Scripts;

/// <summary>Makes fresh level cells, without a seat or a target.</summary>
public static class CellDataUtilities
{
    public static CellData GetEmptyCellData() => new() { CellType = CellType.Empty };

    public static CellData GetCharacterCellData() => new() { CellType = CellType.Character };
}
