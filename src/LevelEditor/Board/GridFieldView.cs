namespace LevelEditor.Scripts;

/// <summary>Lays the board's objects out around the origin.</summary>
public sealed class GridFieldView : Component
{
    private GridSettings _gridSettings = null!;
    private Container _container = null!;

    /// <summary>The parent of the board's objects. Its local position shifts the grid, counted in cells.</summary>
    public required Node Root { get; init; }

    /// <summary>The distance between neighbouring cells, in world units.</summary>
    public float Offset { get; init; } = 1;

    public required Text GridInfoTxt { get; init; }

    private GridSize Size => _gridSettings.BoardSize;

    public void Construct(GridSettings gridSettings, Container container) =>
        (_gridSettings, _container) = (gridSettings, container);

    public Vector3 GetCellPosition(Vector2Int coord) =>
        GetCellPosition(Root.LocalPosition.X + coord.X, Root.LocalPosition.Y + coord.Y);

    public Vector3 GetCellPosition(float x, float y) =>
        Offset * new Vector3(x - (Size.Columns - 1) / 2f, y - (Size.Rows - 1) / 2f, 0);

    public T InstantiateObject<T>(NodeTemplate<T> template, Vector2Int coord)
        where T : Component
    {
        var instance = _container.Instantiate(template, Root);
        instance.Node.Position = GetCellPosition(coord);
        return instance;
    }

    public void ShowGridInfo() => GridInfoTxt.Value = $"Rows: {Size.Rows}, Columns: {Size.Columns}";
}
