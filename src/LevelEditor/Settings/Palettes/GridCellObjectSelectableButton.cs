namespace LevelEditor.Scripts;

/// <summary>The button of one cell type.</summary>
public sealed class GridCellObjectSelectableButton : IconSelectableButton<CellType>
{
    protected override Task<Sprite?> LoadIcon(LevelEditorIconsConfig icons) => icons.GetGridCellObjectIcon(Type);
}
