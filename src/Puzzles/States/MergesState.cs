using System.Runtime.Serialization;
using System.Text;
using Dodirov.Utilities;

namespace Dodirov.Puzzles;

/// <summary>The cabin at one moment: floor, seats and passengers.</summary>
[Serializable]
public sealed class MergesState : PuzzleState<MergesState, MergesCell>
{
    /// <summary>Makes an unfilled state of the level's size; <see cref="MergesGame.Initialize"/> fills it.</summary>
    public MergesState(ILevelData level)
        : this(level.Columns, level.Rows) { }

    public MergesState(int columns, int rows)
        : base(columns, rows, MergesCell.None) { }

    private MergesState(SerializationInfo info, StreamingContext context)
        : base(info, context) { }

    public override MergesState Create() => new(Columns, Rows);

    public IEnumerable<Vector2Int> GetPlayableCoords() => CoordsWhere(cell => !cell.IsVoid);

    public IEnumerable<Vector2Int> GetRegularCoords() => CoordsWhere(cell => cell.IsRegular);

    public IEnumerable<Vector2Int> GetEmptyCoords() => CoordsWhere(cell => cell.IsEmpty);

    public IEnumerable<Vector2Int> GetTileCoords() => CoordsWhere(cell => cell.IsTile);

    /// <summary>How many passengers there are of each type.</summary>
    public Dictionary<CellType, int> GetAvailableTileTypes() =>
        this.Where(cell => cell.IsTile).CountBy(cell => cell.CellType).ToDictionary();

    /// <summary>Whether every passenger is on its own seat, which wins the level.</summary>
    public bool IsEveryoneSeated() => GetTileCoords().All(coord => this[coord].Target == coord);

    public string ToDiagnosticString()
    {
        var text = new StringBuilder();
        foreach (var (name, storage) in PuzzleStateUtils.GetProperties(GetType()))
            text.AppendLine($"{name}: {storage.GetValue(this)}");
        return text + Cells.ToDiagnosticString(cell => $"{cell.CellType.ToShortString()} ({cell.PlaceType})", '_');
    }

    private IEnumerable<Vector2Int> CoordsWhere(Func<MergesCell, bool> test) =>
        this.GetCoords().Where(coord => test(this[coord]));
}
