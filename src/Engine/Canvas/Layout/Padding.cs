namespace Dodirov.Engine;

/// <summary>The room kept free inside each edge of a rectangle.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float all)
        : this(all, all) { }

    public Padding(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    internal Vector2 Leading => new(Left, Top);

    internal Vector2 Total => new(Left + Right, Top + Bottom);
}
