namespace Dodirov.Utilities;

/// <summary>The label that an editor gives to the members of a list, or to an enum member.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class MembersNameAttribute(string label) : Attribute
{
    public string Label { get; } = label;
}
