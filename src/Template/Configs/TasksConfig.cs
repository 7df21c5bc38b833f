namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The picture of each kind of goal.</summary>
public sealed class TasksConfig : ConfigSection
{
    public override string Name => "Level Based Tasks";

    public List<TaskModel<AssetReference>> TaskModelsList { get; set; } = [];
}
