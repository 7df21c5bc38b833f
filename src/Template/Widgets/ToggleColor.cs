/*
 * Toggle paints Background with OnColor for true and OffColor for false; until its first call the
 * graphic keeps its own colour.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Gives a graphic one of two colours.</summary>
public sealed class ToggleColor : Component
{
    public required Graphic Background { get; init; }

    public required Color OnColor { get; init; }

    public required Color OffColor { get; init; }

    public void Toggle(bool value) => Background.Color = value ? OnColor : OffColor;
}
