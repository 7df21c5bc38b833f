namespace Dodirov.Vedudarer.Game;

/// <summary>One look of the bubble, and the pivot and offset of the text area that put its tail on the point.</summary>
public sealed record BubbleBackgroundInfo(
    BubbleBackgroundTypes BubbleBackgroundType,
    Image BubbleBackgroundImage,
    Vector2 Pivot,
    Vector2 Offset
);
