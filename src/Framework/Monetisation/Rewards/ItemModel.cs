using Newtonsoft.Json;

namespace Dodirov.Core;

/// <summary>One reward in a row of a remote table: a currency's name and an amount.</summary>
public sealed record ItemModel(
    [property: JsonProperty("bonus")] string Bonus,
    [property: JsonProperty("count")] int Count
);
