namespace Dodirov.Core.Templates.LevelBased;

/// <summary>A kind of goal, with its count in a level or its picture in the configuration.</summary>
public sealed class TaskModel<T>
{
    public string? Id { get; set; }

    public T? Value { get; set; }
}
