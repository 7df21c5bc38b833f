namespace LevelEditor.Scripts;

/// <summary>The phases of a drag on the board. Every press is a <see cref="Start"/>, whether or not it then moves.</summary>
public enum DragState
{
    None,
    Start,
    Continue,
    End,
}
