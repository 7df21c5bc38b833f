namespace LevelEditor.Scripts;

/// <summary>One cell of a level in the form in which the board edits it.</summary>
public sealed class EditorCellData
{
    public ReactiveProperty<CellType> CellType { get; } = new();

    public ReactiveProperty<PlaceType> PlaceType { get; } = new();

    /// <summary>The column and the row of the passenger's own seat.</summary>
    public ReactiveProperty<(short X, short Y)> TargetPlace { get; } = new();

    /// <summary>Whether it is bare floor, with nothing on it to pick up.</summary>
    public bool IsBare => CellType.Value.IsEmpty() && PlaceType.Value.IsEmpty();
}
