namespace Dodirov.Puzzles;

/// <summary>A passenger's way from one cell to another.</summary>
public readonly record struct Move(Vector2Int From, Vector2Int To)
{
    public override string ToString() => $"{From.X}:{From.Y} to {To.X}:{To.Y}";
}
