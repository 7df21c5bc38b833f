namespace Dodirov.Core;

/// <summary>Gives an event class the name under which it is sent.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AnalyticsEventAttribute(string name, bool isUnique = false) : Attribute
{
    public string Name { get; } = name;

    /// <summary>Whether the event is sent at most once for each installation.</summary>
    public bool IsUnique { get; } = isUnique;
}
