namespace Dodirov.Core.Templates.LevelBased;

/// <summary>An amount of the wallet currency with that name.</summary>
public sealed class RewardModel
{
    public string Id { get; set; } = "";

    public int Count { get; set; }
}
