namespace Dodirov.Engine;

/// <summary>The widths of the edges that keep their size when a sprite is nine-sliced, in the sprite's pixels.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The room that opposite edges take together.</summary>
    public Vector2 Size => new(Left + Right, Top + Bottom);
}
