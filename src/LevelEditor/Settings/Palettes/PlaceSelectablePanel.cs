namespace LevelEditor.Scripts;

/// <summary>The palette of the seat types that can be painted.</summary>
public sealed class PlaceSelectablePanel : SelectablePanel<PlaceSelectableButton, PlaceType>
{
    protected override void Initialize()
    {
        foreach (var type in PlaceUtilities.GetAllPlaces().Where(type => !type.IsEmpty()))
            AddButton(LevelEditorButtonsConfig.PlaceSelectableButton).Initialize(type);
    }
}
