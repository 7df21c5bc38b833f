namespace Dodirov.Puzzles;

/// <summary>The numbers that stand for floor and for no floor on a board of plain integers.</summary>
public static class DefaultCells
{
    public const int EmptyCell = -1;
    public const int VoidCell = -2;
}
