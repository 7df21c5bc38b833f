namespace Dodirov.Core;

/// <summary>Lets a remote feature override a public property of a configuration section.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RemotePropertyAttribute(string id, bool alwaysUpdate = false) : Attribute
{
    public string Id { get; } = id;

    /// <summary>Whether the property also follows changes after start-up.</summary>
    public bool AlwaysUpdate { get; } = alwaysUpdate;
}
