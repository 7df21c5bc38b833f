namespace Dodirov.Puzzles;

/// <summary>The starting board appears.</summary>
public sealed class InitializeGridStep(IMergesConfig config, MergesState initial) : MergesStep(config, initial)
{
    /// <summary>Writes the cells into the final state. Such a step spawns nothing, so it makes no sense by itself.</summary>
    public InitializeGridStep(
        IMergesConfig config,
        MergesState initial,
        IReadOnlyDictionary<Vector2Int, ICellData> cells
    )
        : this(config, initial)
    {
        foreach (var (coord, cell) in cells)
            Final.Cells[coord] = new MergesCell(cell);
    }

    /// <summary>Every cell that has a floor.</summary>
    public IReadOnlySet<Vector2Int>? Spawned { get; init; }
    public bool IsFirstEntry { get; init; }
    public bool IsInitialize { get; init; }

    public override bool MakeSense => Spawned is not null;

    public static InitializeGridStep CalculateStep(IMergesConfig config, MergesState state, bool isFirstEntry) =>
        new(config, state)
        {
            Spawned = state.GetRegularCoords().ToHashSet(),
            IsFirstEntry = isFirstEntry,
            IsInitialize = true,
        };
}
