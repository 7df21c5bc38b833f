using Newtonsoft.Json;

namespace Dodirov.Core;

/// <summary>A grade of the chest: the wins that fill it, and what it holds.</summary>
public sealed record ProgressChestModel(
    [property: JsonProperty("progress_chest_grade")] int Grade,
    [property: JsonProperty("progress_chest_capacity")] int Capacity,
    [property: JsonProperty("items")] IReadOnlyList<ItemModel>? Items
) : IRewardRow;
