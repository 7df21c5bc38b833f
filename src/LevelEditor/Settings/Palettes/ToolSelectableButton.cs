namespace LevelEditor.Scripts;

/// <summary>A tool's button, which keeps the icon that the scene gave it.</summary>
public sealed class ToolSelectableButton : SelectableButton<ToolsType>;
