namespace Dodirov.Engine;

/// <summary>Asks for the binding that was made under this id, a string or an enum value.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class IdAttribute(object id) : Attribute
{
    public object Id { get; } = id;
}
