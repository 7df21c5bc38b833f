namespace LevelEditor.Scripts;

/// <summary>A tool's button, which keeps the icon that the scene gave it and is captioned with what the tool does.</summary>
public sealed class ToolSelectableButton : SelectableButton<ToolsType>
{
    // The values' own names mislead: "Selection" paints, and "Empty" reads like the cell of that name beside it.
    protected override void SetGraphics() =>
        Caption?.Value = Type switch
        {
            ToolsType.Selection => "Paint",
            ToolsType.Empty => "Erase",
            _ => Type.ToString(),
        };
}
