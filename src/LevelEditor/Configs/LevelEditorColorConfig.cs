namespace LevelEditor.Scripts;

/// <summary>A colour for each cell type.</summary>
public sealed class LevelEditorColorConfig
{
    public List<GridCellObjectsColorSettings> ColorConfigs { get; init; } = [];

    /// <summary>White, which tints nothing, for a type that has no colour.</summary>
    public Color GetGridCellObjectColor(CellType type) =>
        ColorConfigs.Find(entry => entry.CellType == type)?.Color ?? Color.White;

    public sealed record GridCellObjectsColorSettings(CellType CellType, Color Color);
}
