namespace Dodirov.Utilities;

/// <summary>Names a static method of the declaring type that says which values of an enum an editor may offer.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class EnumConditionAttribute(string methodName) : Attribute
{
    public string MethodName { get; } = methodName;
}
