using Newtonsoft.Json;

namespace Dodirov.Core;

/// <summary>A grade of the daily gift: the seconds to wait for it, and what it holds.</summary>
public sealed record DailyGiftModel(
    [property: JsonProperty("daily_gift_grade")] int Grade,
    [property: JsonProperty("daily_gift_time")] float Time,
    [property: JsonProperty("items")] IReadOnlyList<ItemModel>? Items
) : IRewardRow;
