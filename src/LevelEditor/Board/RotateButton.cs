namespace LevelEditor.Scripts;

/// <summary>The handle by which a cell larger than one by one would be turned.</summary>
public sealed class RotateButton : InteractableGridCellObject;
