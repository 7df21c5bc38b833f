namespace LevelEditor.Scripts;

/// <summary>The button of one seat type.</summary>
public sealed class PlaceSelectableButton : IconSelectableButton<PlaceType>
{
    protected override Task<Sprite?> LoadIcon(LevelEditorIconsConfig icons) => icons.GetPlaceIcon(Type);
}
