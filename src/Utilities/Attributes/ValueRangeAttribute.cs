namespace Dodirov.Utilities;

/// <summary>The range that an editor offers for a number. It does not limit stored values.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class ValueRangeAttribute(float minValue, float maxValue) : Attribute
{
    public float MinValue { get; } = minValue;
    public float MaxValue { get; } = maxValue;
}
