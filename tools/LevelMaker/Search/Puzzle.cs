namespace Dodirov.LevelMaker;

/// <summary>Where a passenger is, and where that passenger belongs.</summary>
internal readonly record struct Passenger(int Cell, int Seat)
{
    public bool IsLost => Cell != Seat;
}

/// <summary>A cabin with its passengers, as a level starts.</summary>
internal sealed record Puzzle(Cabin Cabin, IReadOnlyList<Passenger> Passengers)
{
    public IEnumerable<Passenger> Lost => Passengers.Where(passenger => passenger.IsLost);

    public UInt128 Occupied => CellSet.Of(Passengers.Select(passenger => passenger.Cell));

    /// <summary>The lost passengers whose way to their seats is free.</summary>
    public IEnumerable<Passenger> FreeToGo()
    {
        var occupied = Occupied;
        return Lost.Where(passenger => Cabin.Reach(CellSet.Of(passenger.Cell), occupied).Has(passenger.Seat));
    }

    /// <summary>
    /// True when going straight to their seats would leave some passengers stuck even if the others vanished on
    /// arrival: proof that somebody must step aside.
    /// </summary>
    public bool NeedsStepAside() =>
        FreeToGo().ToList() is { Count: > 0 } free
            ? new Puzzle(Cabin, [.. Passengers.Except(free)]).NeedsStepAside()
            : Lost.Any();

    public LevelData ToLevel(int moveLimit)
    {
        var (columns, rows) = (Cabin.Columns, Cabin.Cells.Rows);
        var cells = Enumerable
            .Range(0, columns)
            .Select(x => Enumerable.Range(0, rows).Select(y => CellAt((x, y))).ToList());
        return new LevelData
        {
            Moves = moveLimit,
            Columns = columns,
            Rows = rows,
            InitialValues = new InitialGridData { Cells = [.. cells] },
        };
    }

    /// <summary>The cabin with each lost passenger shown by ticket, <c>oo</c> for a seated one and <c>__</c> for a free seat.</summary>
    public string Draw()
    {
        var signs = new RegularGrid<string>(Cabin.Columns, Cabin.Cells.Rows, "");
        foreach (var coord in signs.GetCoords())
        {
            signs[coord] = CellAt(coord) switch
            {
                { CellType: CellType.Void } => "##",
                { CellType: CellType.Empty, PlaceType: var place } => place.IsEmpty() ? "." : "__",
                { TargetPlace: var (x, y) } => coord == new Vector2Int(x, y) ? "oo" : $"{(char)('A' + x)}{y + 1}",
            };
        }
        return signs.ToDiagnosticString().Replace(",", "");
    }

    private CellData CellAt(Vector2Int coord)
    {
        var cell = Cabin.Cells[coord];
        var index = Passengers.FindIndex(passenger => passenger.Cell == Cabin.NumberOf(coord));
        if (index < 0)
            return new CellData(cell.CellType, cell.PlaceType, default);

        var seat = Cabin.CoordOf(Passengers[index].Seat);
        return new CellData(CellType.Character, cell.PlaceType, ((short)seat.X, (short)seat.Y));
    }
}
