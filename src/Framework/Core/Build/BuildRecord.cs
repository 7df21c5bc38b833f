using Newtonsoft.Json;

namespace Dodirov.Core;

/// <summary>The record behind <see cref="BuildInfo"/>, under the keys that the automated build writes.</summary>
public sealed record BuildRecord
{
    [JsonProperty("VERSION")]
    public string? Version { get; init; }

    [JsonProperty("NUMBER")]
    public int Number { get; init; }

    [JsonProperty("BUILD_TYPE")]
    public BuildType Type { get; init; }

    [JsonProperty("ENVIRONMENT")]
    public Environment Environment { get; init; }

    [JsonProperty("DISTRIBUTOR")]
    public Distributor Distributor { get; init; }

    [JsonProperty("BRANCH")]
    public string? Branch { get; init; }

    [JsonProperty("COMMIT")]
    public string? Commit { get; init; }

    [JsonProperty("NOTES")]
    public string? Notes { get; init; }

    [JsonProperty("RUN_ID")]
    public ulong RunId { get; init; }

    [JsonProperty("ACTOR")]
    public string? Actor { get; init; }

    /// <summary>Not public, so that the serializer takes a key of this name for an unknown one.</summary>
    internal bool IsValid { get; init; }
}
