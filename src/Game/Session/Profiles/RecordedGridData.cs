namespace Dodirov.Vedudarer.Game;

/// <summary>The board as it was before a step.</summary>
public record struct RecordedGridData(MergesState State);
