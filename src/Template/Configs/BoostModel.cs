namespace Dodirov.Core.Templates.LevelBased;

/// <summary>A booster that the task popup offers, by the name of its currency.</summary>
public sealed class BoostModel
{
    public string Id { get; set; } = "";

    /// <summary>It is shown, but can't be chosen.</summary>
    public bool IsLock { get; set; }
}
