namespace LevelEditor.Scripts;

/// <summary>Makes fresh board cells, without a seat or a target.</summary>
public static class EditorCellDataUtils
{
    public static EditorCellData GetEmptyEditorCellData() => Of(CellType.Empty);

    public static EditorCellData GetVoidEditorCellData() => Of(CellType.Void);

    public static EditorCellData GetCharacterEditorCellData() => Of(CellType.Character);

    private static EditorCellData Of(CellType type) => new() { CellType = { Value = type } };
}
