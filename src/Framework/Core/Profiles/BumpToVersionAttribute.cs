namespace Dodirov.Core;

/// <summary>Marks a non-public method of a profile section that brings data saved before this version up to it.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BumpToVersionAttribute(string version) : Attribute
{
    public Version Version { get; } = Version.Parse(version);
}
