namespace Dodirov.Puzzles.Tests;

/// <summary>Small boards written as text.</summary>
internal static class Boards
{
    public static readonly IMergesConfig Config = new NoConfig();

    /// <summary>
    /// Rows from the top down, parted by <c>/</c>: <c>.</c> is floor, <c>_</c> a seat, <c>#</c> void, <c>p</c> a passenger
    /// on the floor and <c>P</c> one on a seat. Each passenger's target is where it starts.
    /// </summary>
    public static MergesState Draw(string picture)
    {
        var rows = picture.Split('/').Reverse().ToArray();
        var state = new MergesState(rows[0].Length, rows.Length);
        foreach (var (x, y) in state.GetCoords())
        {
            var place = rows[y][x] is '_' or 'P' ? PlaceType.Chair : PlaceType.None;
            state.Cells[x, y] = rows[y][x] switch
            {
                'p' or 'P' => new(CellType.Character, place, ((short)x, (short)y)),
                '#' => MergesCell.Void,
                _ => MergesCell.Empty.ChangePlace(place),
            };
        }
        return state;
    }

    public static MergesGame Start(ILevelData level)
    {
        var game = new MergesGame(Config, seed: 0);
        game.Initialize(new MergesState(level), level);
        return game;
    }

    private sealed record NoConfig(int RecordedStepsLimit = 0, short Columns = 0, short Rows = 0) : IMergesConfig
    {
        public IReadOnlyDictionary<Vector2Int, ICellData> InitialValues { get; } =
            new Dictionary<Vector2Int, ICellData>();
    }
}
