/*
 * Holds a required template for each button class, so an object initializer has to set both.
 */
namespace LevelEditor.Scripts;

/// <summary>The templates of the palettes' buttons.</summary>
public sealed class LevelEditorButtonsConfig
{
    public required NodeTemplate<PlaceSelectableButton> PlaceSelectableButton { get; init; }

    public required NodeTemplate<GridCellObjectSelectableButton> GridCellObjectSelectableButton { get; init; }
}
