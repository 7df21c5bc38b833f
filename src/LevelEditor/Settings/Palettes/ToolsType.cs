namespace LevelEditor.Scripts;

/// <summary>What a left click on the board does.</summary>
public enum ToolsType
{
    /// <summary>Paints what the cell and seat palettes have selected.</summary>
    Selection,

    Empty,
    Void,

    /// <summary>The same as <see cref="Selection"/>.</summary>
    Put,
}
