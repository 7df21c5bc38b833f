namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Where the player stands, as analytics and campaigns are told it.</summary>
/// <param name="Number">Counted from 1 in the story; in the loop it is the position in the list, counted from 0.</param>
/// <param name="MaxNumber">The furthest story level ever reached.</param>
public readonly record struct LevelStanding(int Number, int MaxNumber, ProgressService.LevelMode Mode);
