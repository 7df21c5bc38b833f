/*
 * Reads a cabin from its picture and answers two questions for the search: which cells can be
 * walked to, and which cells cannot be avoided. The constructor turns the open edges between
 * neighbours into bit masks, Reach floods along those masks, and FindGates uses Reach to fill a
 * table that Gates then only looks up. Nothing changes after construction, so one cabin can serve
 * many puzzles.
 */
namespace Dodirov.LevelMaker;

/// <summary>An empty cabin and the ways through it. Its cells are numbered row by row from the nose.</summary>
internal sealed class Cabin
{
    /// <summary>
    /// Bit n is set when cell n is open towards its right-hand neighbour. Cell numbers must stay
    /// below 128 to fit the masks.
    /// </summary>
    private readonly UInt128 _opensRight;
    private readonly UInt128 _opensUp;
    private readonly UInt128[,] _gates;

    /// <param name="picture">The rows from the tail down: <c>s</c> is a seat, <c>.</c> floor and <c>#</c> no floor.</param>
    public Cabin(string picture)
    {
        // The picture has the tail on top, so the rows are reversed to make row 0 the nose. The
        // nose row then sets the number of columns.
        var rows = picture
            .Split('\n', StringSplitOptions.TrimEntries)
            .Reverse()
            .Select(row => row.Split(' '))
            .ToArray();
        var cells = new RegularGrid<MergesCell>(rows[0].Length, rows.Length, MergesCell.None);
        foreach (var coord in cells.GetCoords())
            cells[coord] = ReadCell(rows[coord.Y][coord.X]);

        // Cells and Columns must be set before the lines below, because Numbers, NumberOf and
        // IsOpen read them. FindGates comes last, as it needs the masks, the seats and the floor.
        Cells = cells;
        Columns = cells.Columns;
        Seats = [.. Numbers(coord => cells[coord].HasSeat)];
        Floor = [.. Numbers(coord => cells[coord] == MergesCell.Empty)];
        FloorSet = CellSet.Of(Floor);
        _opensRight = CellSet.Of(Numbers(coord => IsOpen(coord, coord.Right())));
        _opensUp = CellSet.Of(Numbers(coord => IsOpen(coord, coord.Top())));
        _gates = FindGates();
    }

    public IReadOnlyRegularGrid<MergesCell> Cells { get; }
    public IReadOnlyList<int> Seats { get; }
    public IReadOnlyList<int> Floor { get; }
    public UInt128 FloorSet { get; }
    public int Columns { get; }

    public Vector2Int CoordOf(int cell) => new(cell % Columns, cell / Columns);

    public int NumberOf(Vector2Int coord) => coord.Y * Columns + coord.X;

    /// <summary>The starting cells, and all that can be walked to from them without entering a blocked one.</summary>
    public UInt128 Reach(UInt128 start, UInt128 blocked)
    {
        // The start is not tested against the blocked cells, so a walker may set out from an
        // occupied one.
        var reached = start;
        for (var edge = start; edge != 0; reached |= edge)
        {
            // An edge is stored only at its lower cell. From cell 5, bit 5 of the mask opens the
            // way to 6. The way back from 6 shifts first, to 5, and then tests the same bit 5.
            var sideways = ((edge & _opensRight) << 1) | ((edge >> 1) & _opensRight);
            var lengthways = ((edge & _opensUp) << Columns) | ((edge >> Columns) & _opensUp);
            // Leaving out the cells already reached makes the front run dry, which ends the loop.
            edge = (sideways | lengthways) & ~(blocked | reached);
        }
        return reached;
    }

    /// <summary>The cells that every walk to the seat must enter, the seat among them.</summary>
    public UInt128 Gates(int from, int seat) => _gates[from, seat];

    private static MergesCell ReadCell(string sign) =>
        sign switch
        {
            "s" => MergesCell.Empty.ChangePlace(PlaceType.Chair),
            "." => MergesCell.Empty,
            "#" => MergesCell.Void,
            _ => throw new FormatException($"A cabin has no '{sign}'."),
        };

    private IEnumerable<int> Numbers(Func<Vector2Int, bool> test) => Cells.GetCoords().Where(test).Select(NumberOf);

    /// <summary>
    /// A neighbour outside the grid is never open, so the last column has no bit in _opensRight and
    /// a shift cannot slip into the next row.
    /// </summary>
    private bool IsOpen(Vector2Int a, Vector2Int b) =>
        Cells.IsValid(b)
        && Cells[a].IsEmpty
        && Cells[b].IsEmpty
        && Pathfinding.IsEdgeOpen(new(a, Cells[a]), new(b, Cells[b]));

    private UInt128[,] FindGates()
    {
        int[] walkable = [.. Seats, .. Floor];
        if (Reach(CellSet.Of(Floor[0]), 0) != CellSet.Of(walkable))
            throw new FormatException($"Some cells of this cabin are cut off:\n{Cells.ToDiagnosticString()}");

        var gates = new UInt128[Columns * Cells.Rows, Columns * Cells.Rows];
        foreach (var seat in Seats)
        foreach (var gate in walkable)
        {
            // Closes one cell and floods from the seat: whoever is no longer reached must pass
            // that cell. Flooding backwards serves all the starting cells at once, as every edge
            // is open both ways. For the seat itself nothing counts as reached, which makes it a
            // gate for all other cells.
            var around = gate == seat ? 0 : Reach(CellSet.Of(seat), CellSet.Of(gate));
            foreach (var from in walkable.Where(from => from != gate && !around.Has(from)))
                gates[from, seat] |= CellSet.Of(gate);
        }
        return gates;
    }
}
