/*
 * Keeps cells in a two-dimensional array indexed by column and then row. The public constructors
 * fill it through one private constructor, while deserialization takes the saved array and checks
 * it against the saved size. Access through the class or IRegularGrid gives a reference into the
 * array, and through the read-only interface a value.
 */
using System.Collections;
using System.Runtime.Serialization;

namespace Dodirov.Utilities;

/// <summary>A board of a fixed size, enumerated row by row from the bottom and stored as one array for each column.</summary>
[Serializable]
public class RegularGrid<TCell> : IRegularGrid<TCell>, ISerializable
{
    /// <summary>
    /// Written by GetObjectData and read by the deserializing constructor, so a new name would make
    /// earlier saved grids unreadable.
    /// </summary>
    private const string CellsEntry = "Cells";

    private readonly TCell[,] _cells;

    /// <summary>
    /// With a reference type, all cells share the one given object.
    /// </summary>
    public RegularGrid(int columns, int rows, TCell defaultValue)
        : this(columns, rows, (_, _) => defaultValue) { }

    /// <summary>Makes a shallow copy.</summary>
    public RegularGrid(IReadOnlyRegularGrid<TCell> source)
        : this(source.Columns, source.Rows, (x, y) => source[x, y]) { }

    protected RegularGrid(SerializationInfo info, StreamingContext context)
    {
        Columns = info.GetInt32(nameof(Columns));
        Rows = info.GetInt32(nameof(Rows));
        _cells =
            (TCell[,]?)info.GetValue(CellsEntry, typeof(TCell[,]))
            ?? throw new SerializationException("The saved grid has no cells.");

        // Without a column there is nothing in the saved cells that could tell the number of rows.
        var rowsMatch = Columns == 0 ? Rows >= 0 : _cells.GetLength(1) == Rows;
        // A size that disagrees with the array is refused here, because Columns and Rows bound the
        // enumeration and would otherwise lead it outside the array or past cells.
        if (_cells.GetLength(0) != Columns || !rowsMatch)
            throw new SerializationException(
                $"The saved grid of {Columns} x {Rows} holds {_cells.GetLength(0)} x {_cells.GetLength(1)} cells."
            );
    }

    private RegularGrid(int columns, int rows, Func<int, int, TCell> cellAt)
    {
        Columns = columns;
        Rows = rows;
        _cells = new TCell[columns, rows];
        for (var y = 0; y < rows; y++)
        for (var x = 0; x < columns; x++)
            _cells[x, y] = cellAt(x, y);
    }

    public int Columns { get; }
    public int Rows { get; }

    /// <summary>
    /// Being a reference, the result can be assigned to or changed in place; an index outside the
    /// array throws.
    /// </summary>
    public ref TCell this[int x, int y] => ref _cells[x, y];
    public ref TCell this[Vector2Int coord] => ref _cells[coord.X, coord.Y];

    TCell IReadOnlyRegularGrid<TCell>.this[int x, int y] => this[x, y];
    TCell IReadOnlyRegularGrid<TCell>.this[Vector2Int coord] => this[coord];

    /// <summary>
    /// The order comes from GetCoords: a grid of 2 x 2 yields (0, 0), (1, 0), (0, 1), (1, 1).
    /// </summary>
    public IEnumerator<TCell> GetEnumerator()
    {
        foreach (var coord in this.GetCoords())
            yield return this[coord];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void GetObjectData(SerializationInfo info, StreamingContext context)
    {
        info.AddValue(nameof(Columns), Columns);
        info.AddValue(nameof(Rows), Rows);
        info.AddValue(CellsEntry, _cells);
    }
}
