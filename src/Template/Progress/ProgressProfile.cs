namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The saved progress that <see cref="CommonProfile"/> does not hold.</summary>
public sealed class ProgressProfile : ProfileSection
{
    /// <summary>The starts of the current level since it became current.</summary>
    [NoProgress]
    public ReactiveProperty<int> LevelAttempts { get; } = new();

    /// <summary>The furthest position ever reached in the story.</summary>
    public ReactiveProperty<int> LevelIndexMax { get; } = new();

    /// <summary>The levels won, in the story and in the loop.</summary>
    public ReactiveProperty<int> LevelPassedTotal { get; } = new();

    /// <summary>A level has been won, and the move to the next one is still to be made.</summary>
    public ReactiveProperty<bool> LevelPassNotApplied { get; } = new();
}
