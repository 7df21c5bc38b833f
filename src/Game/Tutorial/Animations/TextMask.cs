namespace Dodirov.Vedudarer.Game;

/// <summary>A text that changes its colour while an animation mask is in.</summary>
public sealed class TextMask : Component
{
    public required Text Text { get; init; }

    public required Color ActiveColor { get; init; }

    public required Color MaskColor { get; init; }

    public void ShowInvertedMask() => Text.Color = MaskColor;

    public void HideInvertedMask() => Text.Color = ActiveColor;
}
