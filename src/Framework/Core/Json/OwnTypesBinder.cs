using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Dodirov.Core;

/// <summary>Lets a "$type" in a file name only the program's own plain types, and never load an assembly.</summary>
/// <remarks>The serializer itself refuses a type that does not fit the member, before it makes one.</remarks>
internal sealed class OwnTypesBinder : DefaultSerializationBinder
{
    private const string OwnNamespace = "Dodirov.";

    public override Type BindToType(string? assemblyName, string typeName) =>
        FindOwnType(typeName) ?? throw new JsonSerializationException("The type is not one of the program's own.");

    private static Type? FindOwnType(string name) =>
        name.StartsWith(OwnNamespace, StringComparison.Ordinal) && !name.Contains('[')
            ? AppDomain
                .CurrentDomain.GetAssemblies()
                .Select(assembly => assembly.GetType(name))
                .FirstOrDefault(type => type is not null)
            : null;
}
