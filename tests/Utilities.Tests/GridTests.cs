/*
 * Checks RegularGrid<int>, its JSON form and the direction helpers on Vector2Int. A grid is saved
 * as a list of columns but enumerated row by row, and row 0 is the bottom line of its drawing. All
 * JSON goes through Settings, whose resolver makes the serializer use the grid's named values
 * instead of treating it as a plain list.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Dodirov.Utilities.Tests;

public class GridTests
{
    private static readonly JsonSerializerSettings Settings = new() { ContractResolver = new NamedValuesResolver() };

    [Fact]
    public void A_grid_is_walked_row_by_row_and_drawn_with_its_top_row_first()
    {
        var grid = Read("""{"Columns":2,"Rows":2,"Cells":[[3,1],[4,22]]}""");

        // Each inner list is a column from the bottom up: [3,1] is column 0, so row 0 reads 3, 4
        // and row 1 reads 1, 22.
        Assert.Equal([3, 4, 1, 22], grid);
        Assert.Equal(["[ 1, 22]", "[ 3,  4]"], grid.ToDiagnosticString().Split(Environment.NewLine));
        Assert.Equal(grid.GetCoords().ToHashSet(), grid.GetCoords(new Random(1)).ToHashSet());
    }

    [Fact]
    public void A_copy_has_cells_of_its_own_and_the_same_bounds()
    {
        var grid = new RegularGrid<int>(3, 2, 7);
        var copy = new RegularGrid<int>(grid);

        copy[(2, 1)]++;

        Assert.Equal((7, 8), (grid[2, 1], copy[2, 1]));
        Assert.True(copy.IsValid(2, 1));
        Assert.All<Vector2Int>([(3, 0), (0, 2), (-1, 0), (0, -1)], coord => Assert.False(copy.IsValid(coord)));
        Assert.Throws<IndexOutOfRangeException>(() => copy[0, 2]);
    }

    /// <summary>
    /// An empty grid keeps both of its sizes: three rows survive without a column, and two columns
    /// without a row.
    /// </summary>
    [Theory]
    [InlineData("""{"Columns":2,"Rows":3,"Cells":[[1,2,3],[4,5,6]]}""")]
    [InlineData("""{"Columns":0,"Rows":3,"Cells":[]}""")]
    [InlineData("""{"Columns":2,"Rows":0,"Cells":[[],[]]}""")]
    public void A_saved_grid_is_read_back(string json) =>
        Assert.Equal(json, JsonConvert.SerializeObject(Read(json), Settings));

    /// <summary>
    /// In turn: no cells, a column that is too short, a column too few, a negative size and a
    /// missing Rows.
    /// </summary>
    [Theory]
    [InlineData("""{"Columns":1,"Rows":1,"Cells":null}""")]
    [InlineData("""{"Columns":2,"Rows":1,"Cells":[[1]]}""")]
    [InlineData("""{"Columns":1,"Rows":2,"Cells":[[1]]}""")]
    [InlineData("""{"Columns":0,"Rows":-1,"Cells":[]}""")]
    [InlineData("""{"Columns":1,"Cells":[[1]]}""")]
    public void A_saved_grid_that_contradicts_itself_is_rejected(string json) =>
        Assert.Throws<SerializationException>(() => Read(json));

    [Fact]
    public void Neighbours_and_turns_go_clockwise()
    {
        var origin = Vector2Int.Zero;
        Assert.Equal([(-1, 0), (0, 1), (1, 0), (0, -1)], origin.GetNeighbors());
        Assert.Equal([(-1, 0), (-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1)], origin.GetNeighbors(true));
        Assert.Equal(Direction.Left, Direction.Bottom.NextDirection());
        // With diagonals a turn is 45 degrees rather than 90, so one step back from Left is
        // BottomLeft.
        Assert.Equal(Direction.BottomLeft, Direction.Left.PrevDirection(true));
        Assert.Equal(Direction.BottomRight, Direction.TopLeft.Reverse(false));
        Assert.Equal(new Vector2(-0.70710677f, 0.70710677f), Direction.TopLeft.ToVector2());
    }

    [Fact]
    public void Diagonals_count_only_when_asked_for()
    {
        // The three are a diagonal, the cell itself and a cell two steps away.
        Assert.False(Vector2Int.Zero.IsNeighbor([(1, 1), (0, 0), (2, 0)]));
        Assert.Equal(Direction.None, Vector2Int.Zero.GetDirectionTo((1, 1)));
        Assert.Equal(Direction.TopRight, Vector2Int.Zero.GetDirectionTo((1, 1), true));
        Assert.Throws<ArgumentOutOfRangeException>("direction", () => Direction.TopLeft.NextDirection());
        Assert.Throws<ArgumentOutOfRangeException>("direction", () => Direction.None.ToVector2());
    }

    private static RegularGrid<int> Read(string json) =>
        JsonConvert.DeserializeObject<RegularGrid<int>>(json, Settings)!;

    private sealed class NamedValuesResolver : DefaultContractResolver
    {
        /// <summary>
        /// Json.NET gives an enumerable type an array contract by default, so the contract with
        /// named values has to be chosen here.
        /// </summary>
        protected override JsonContract CreateContract(Type type) =>
            type == typeof(RegularGrid<int>) ? CreateISerializableContract(type) : base.CreateContract(type);
    }
}
