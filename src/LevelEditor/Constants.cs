namespace LevelEditor.Scripts;

/// <summary>The editor's fixed names.</summary>
public static class Constants
{
    /// <summary>The id under which the camera is bound.</summary>
    public const string EditorCamera = "EditorCamera";

    public const string LevelsFolderName = "Levels";
    public const string RepeatLevelsFolderName = "Repeat Levels";
}
