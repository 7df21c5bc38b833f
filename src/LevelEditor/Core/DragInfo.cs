namespace LevelEditor.Scripts;

/// <summary>One step of a drag on the board.</summary>
public readonly record struct DragInfo(DragState State);
