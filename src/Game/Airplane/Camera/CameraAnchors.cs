namespace Dodirov.Vedudarer.Game;

/// <summary>The two points that the camera fits, spread as far as the board's width or its length asks, whichever is more.</summary>
public sealed class CameraAnchors : Component
{
    public required Node Left { get; init; }

    public required Node Right { get; init; }

    /// <summary>The spread that each column and each row asks for.</summary>
    public required Vector2 SpreadPerCell { get; init; }

    /// <summary>The spread that is added to that of the columns and to that of the rows.</summary>
    public required Vector2 Margin { get; init; }

    public void Frame(int columns, int rows)
    {
        var spread = new Vector2(columns, rows) * SpreadPerCell + Margin;
        Right.LocalPosition = Vector3.UnitX * Math.Max(spread.X, spread.Y) / 2;
        Left.LocalPosition = -Right.LocalPosition;
    }
}
