using Dodirov.Puzzles;
using Dodirov.Utilities;

namespace Dodirov.Benchmarks;

/// <summary>One move between opposite corners of a 9 x 12 cabin. The budget is 100 microseconds.</summary>
[MemoryDiagnoser]
public class MoveBenchmarks
{
    private static readonly Vector2Int From = (0, 0);
    private static readonly Vector2Int To = (8, 11);

    private readonly MergesGame _game = new(config: null!, seed: 0);
    private readonly MergesState _free = Cabin(From);

    // The only way into the window seat is taken, so the search visits the whole cabin before it gives up.
    private readonly MergesState _blocked = Cabin(From, To.Left());

    [Benchmark]
    public MergesState Walk() => ApplyTile(_free);

    [Benchmark]
    public MergesState Refusal() => ApplyTile(_blocked);

    private MergesState ApplyTile(MergesState state)
    {
        _game.State = state;
        _game.ApplyTile(From, To);
        return _game.State;
    }

    private static MergesState Cabin(params Vector2Int[] passengers)
    {
        var state = new MergesState(9, 12);
        foreach (var coord in state.GetCoords())
        {
            state.Cells[coord] = new MergesCell(
                passengers.Contains(coord) ? CellType.Character : CellType.Empty,
                coord.X is 2 or 6 ? PlaceType.None : PlaceType.Chair,
                default
            );
        }
        return state;
    }
}
