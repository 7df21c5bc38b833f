namespace Dodirov.Core;

/// <summary>A range of level numbers.</summary>
public record struct LevelsBounds(int From, int To);
