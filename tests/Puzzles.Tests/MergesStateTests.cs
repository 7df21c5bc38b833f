/*
 * Checks the forms in which a board leaves memory: JSON, bytes and diagnostic text. The JSON tests
 * share settings whose resolver makes the board write and read itself through ISerializable.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Dodirov.Puzzles.Tests;

public class MergesStateTests
{
    private static readonly JsonSerializerSettings Settings = new() { ContractResolver = new NamedValuesResolver() };

    [Fact]
    public void A_state_is_saved_as_its_grid_and_read_back()
    {
        var state = Boards.Draw("P/#");

        var json = JsonConvert.SerializeObject(state, Settings);

        // Cells are grouped by column, from the bottom up, so the void of the lower row comes
        // before the seated passenger.
        Assert.Equal(
            """{"Cells":{"Columns":1,"Rows":2,"Cells":[[{"CellType":1,"PlaceType":0,"TargetPlace":{"Item1":0,"Item2":0}},"""
                + """{"CellType":10,"PlaceType":1,"TargetPlace":{"Item1":0,"Item2":1}}]]}}""",
            json
        );
        Assert.Equal(state, JsonConvert.DeserializeObject<MergesState>(json, Settings));
    }

    /// <summary>
    /// Damage must show up as an object that reports itself invalid, not as an exception or null.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"Cells":"text"}""")]
    [InlineData("""{"Cells":{"Columns":1,"Rows":1,"Cells":[]}}""")]
    [InlineData("""{"Cells":{"Columns":1,"Rows":1,"Cells":[[{"CellType":99999}]]}}""")]
    public void A_damaged_record_gives_an_invalid_state(string json) =>
        Assert.False(JsonConvert.DeserializeObject<MergesState>(json, Settings)!.IsValid());

    [Fact]
    public void The_byte_form_tells_cells_and_shapes_apart()
    {
        Assert.Equal(Boards.Draw("p./..").ToBinary(), Boards.Draw("p./..").Clone().ToBinary());
        Assert.NotEqual(Boards.Draw("p./..").ToBinary(), Boards.Draw("P./..").ToBinary());
        // Both boards hold two floor cells, one 2 by 1 and the other 1 by 2, so the bytes must
        // depend on the shape too.
        Assert.NotEqual(Boards.Draw("..").ToBinary(), Boards.Draw("./.").ToBinary());
    }

    /// <summary>
    /// The shorter cell is filled with eight underscores to the 17 characters of the longer one.
    /// </summary>
    [Fact]
    public void The_diagnostic_text_pads_its_cells() =>
        Assert.EndsWith("[________EM (None), Character (Chair)]", Boards.Draw(".P").ToDiagnosticString());

    /// <summary>
    /// Json.NET's default resolver treats an enumerable type as an array before it considers
    /// ISerializable. A board can be enumerated, so the interface has to be checked first.
    /// </summary>
    private sealed class NamedValuesResolver : DefaultContractResolver
    {
        protected override JsonContract CreateContract(Type type) =>
            type.IsAssignableTo(typeof(ISerializable)) ? CreateISerializableContract(type) : base.CreateContract(type);
    }
}
