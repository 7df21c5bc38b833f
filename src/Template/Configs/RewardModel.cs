namespace Dodirov.Core.Templates.LevelBased;

/// <summary>An amount of the wallet currency with that name.</summary>
public sealed class RewardModel
{
    /// <summary>
    /// The most that one reward may pay. A level pays a booster or two, and a gift or a chest at most a few; a thousand is far
    /// beyond any of them, and a wallet would take millions of such wins to near the largest balance it holds.
    /// </summary>
    public const int MaxCount = 1000;

    public string Id { get; set; } = "";

    public int Count { get; set; }

    /// <summary>Whether the reward is a count that a win can pay: from 1 to <see cref="MaxCount"/>.</summary>
    public bool IsPayable => Count is >= 1 and <= MaxCount;
}
