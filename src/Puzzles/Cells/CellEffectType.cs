namespace Dodirov.Puzzles;

/// <summary>The kinds of effect that the board can play on a cell.</summary>
public enum CellEffectType
{
    None = 0,
}
