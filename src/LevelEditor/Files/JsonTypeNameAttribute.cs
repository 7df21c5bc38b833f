namespace LevelEditor.Scripts;

/// <summary>Gives a class of the editor a name of its own in a level file's "$type".</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class JsonTypeNameAttribute(string typeName) : Attribute
{
    public string TypeName => typeName;
}
