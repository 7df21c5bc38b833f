namespace Dodirov.Utilities;

/// <summary>The place of an enum member in <see cref="EnumExtensions.EnumGetOrderedValues{T}"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
