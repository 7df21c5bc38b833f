using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace LevelEditor.Scripts;

/// <summary>Lets a level file's "$type" name the program's own level data and nothing else. No assembly is ever loaded.</summary>
public sealed class JsonSerializationBinder : ISerializationBinder
{
    private static readonly Dictionary<string, Type> NameToType = typeof(JsonSerializationBinder)
        .Assembly.GetTypes()
        .Concat(typeof(LevelData).Assembly.GetTypes())
        .Where(IsStored)
        .SelectMany(type => new[] { NameOf(type), type.FullName! }.Distinct(), (type, name) => (name, type))
        .ToDictionary();

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
        (assemblyName, typeName) = (null, NameOf(serializedType));

    /// <summary>The serializer refuses a type that does not fit the member being read, before it creates anything.</summary>
    public Type BindToType(string? assemblyName, string typeName) =>
        NameToType.GetValueOrDefault(typeName)
        ?? throw new JsonSerializationException($"A level file can't hold the type \"{typeName}\".");

    private static string NameOf(Type type) =>
        type.GetCustomAttribute<JsonTypeNameAttribute>()?.TypeName ?? type.FullName!;

    private static bool IsStored(Type type) =>
        !type.IsAbstract
        && (
            type.IsDefined(typeof(JsonTypeNameAttribute))
            || type.IsAssignableTo(typeof(ILevelData))
            || type.IsAssignableTo(typeof(ICellData))
            || type.IsAssignableTo(typeof(InitialGridData))
        );
}
