namespace Dodirov.Utilities;

/// <summary>Marks a member that holds an identifier which no other object shares.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class UniqueIdentifierAttribute : Attribute;
