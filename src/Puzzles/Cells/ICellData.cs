using Newtonsoft.Json;

namespace Dodirov.Puzzles;

/// <summary>One cell as a level file holds it.</summary>
public interface ICellData
{
    [JsonProperty("cell_type")]
    CellType CellType { get; set; }

    [JsonProperty("place_type")]
    PlaceType PlaceType { get; set; }

    [JsonProperty("target_place")]
    (short X, short Y) TargetPlace { get; set; }
}
