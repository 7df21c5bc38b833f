using Newtonsoft.Json;

namespace Dodirov.Puzzles;

/// <summary>A level: its size, its move limit and the cells with which it starts.</summary>
public interface ILevelData
{
    /// <summary>The move limit; 0 or less means none.</summary>
    [JsonProperty("moves")]
    int Moves { get; set; }

    [JsonProperty("columns")]
    int Columns { get; set; }

    [JsonProperty("rows")]
    int Rows { get; set; }

    /// <summary>Always present in a level that <see cref="LevelText"/> has accepted.</summary>
    [JsonProperty("initial_values")]
    InitialGridData? InitialValues { get; set; }
}
