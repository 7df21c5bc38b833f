namespace Dodirov.Core.Templates.LevelBased;

/// <summary>One goal of a level.</summary>
public sealed class GoalContainer : CountedIcon
{
    public Task Setup(AssetReference? icon, int count) => Show(icon, count);
}
