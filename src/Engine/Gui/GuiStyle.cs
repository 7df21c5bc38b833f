namespace Dodirov.Engine;

/// <summary>The look of a GUI element. Start from one of <see cref="GuiSkin"/> and vary it.</summary>
public sealed record GuiStyle
{
    public float FontSize { get; init; } = 12;

    public FontWeight Weight { get; init; } = FontWeight.Regular;

    public bool Italic { get; init; }

    public TextAnchor Anchor { get; init; } = TextAnchor.MiddleLeft;

    public Color TextColor { get; init; } = Color.FromRgb(0xDDE2F0);

    /// <summary>An opaque fill also keeps presses from whatever lies behind it.</summary>
    public Color Fill { get; init; }

    public Color Border { get; init; }

    public float CornerRadius { get; init; } = 4;

    public Vector2 Padding { get; init; }

    /// <summary>Shrinks a text whose longest word is too wide, where it would otherwise be broken.</summary>
    public bool KeepsWordsWhole { get; init; } = true;
}
