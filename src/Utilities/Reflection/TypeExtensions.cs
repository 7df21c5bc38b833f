/*
 * Answers questions about a type by walking its base classes and interfaces, and searches the
 * loaded assemblies for types. Generic checks rest on IsMadeFrom, which compares open definitions,
 * so callers pass typeof(List<>) and not typeof(List<int>). The searches run on AllTypes, which
 * takes the list of assemblies at the call but reads their types only during enumeration, again on
 * each pass.
 */
using System.Reflection;

namespace Dodirov.Utilities;

/// <summary>Questions about types, their bases and their generic interfaces.</summary>
public static class TypeExtensions
{
    /// <summary>The name as source code writes it, one level deep: <c>List&lt;String&gt;</c>.</summary>
    public static string GetFormattedName(this Type type) =>
        type.IsGenericType
            ? $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GetGenericArguments().Select(argument => argument.Name))}>"
            : type.Name;

    /// <summary>
    /// Interfaces and base classes are searched separately: List&lt;int&gt; matches
    /// ICollection&lt;&gt; through the first half and List&lt;&gt; through the second, which also
    /// covers a type that is itself the interface.
    /// </summary>
    public static bool IsAssignableToGenericType(this Type givenType, Type genericType) =>
        givenType.IsImplementGenericInterface(genericType)
        || givenType.SelfAndBases().Any(type => type.IsMadeFrom(genericType));

    /// <summary>
    /// The type itself counts too, and a non-generic base is compared directly. Object is left out,
    /// since every class would otherwise match it.
    /// </summary>
    public static bool IsSubclassOfRawGeneric(this Type toCheck, Type generic) =>
        toCheck
            .SelfAndBases()
            .Any(type => type != typeof(object) && (type.IsGenericType ? type.IsMadeFrom(generic) : type == generic));

    /// <summary>The type's interfaces, led by the type itself when it is one.</summary>
    public static IEnumerable<Type> GetInterfacesAndSelf(this Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type.IsInterface ? [type, .. type.GetInterfaces()] : type.GetInterfaces();
    }

    public static bool IsImplementGenericInterface(this Type type, Type generic) =>
        type.GetInterfaces().Any(implemented => implemented.IsMadeFrom(generic));

    /// <summary>The element type of each <see cref="ICollection{T}"/> that the type is.</summary>
    public static IEnumerable<Type> GetCollectItemTypes(this Type type) =>
        type.GetInterfacesAndSelf()
            .Where(implemented => implemented.IsMadeFrom(typeof(ICollection<>)))
            .Select(collection => collection.GetGenericArguments()[0]);

    /// <summary>
    /// IsSubclassOf leaves out the base itself, and finds nothing for an interface.
    /// </summary>
    public static IEnumerable<Type> GetAllInheritedTypesInAllAssemblies(this Type baseType) =>
        AllTypes().Where(type => type.IsSubclassOf(baseType));

    /// <summary>
    /// Here baseType is the attribute's type; with inherit, a class can also qualify through its
    /// base class.
    /// </summary>
    public static IEnumerable<Type> GetAllTypesWithAttribute(this Type baseType) =>
        AllTypes().Where(type => type.IsDefined(baseType, inherit: true));

    public static IEnumerable<Type> GetAllTypesWithAttribute<T>()
        where T : Attribute => typeof(T).GetAllTypesWithAttribute();

    private static bool IsMadeFrom(this Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    private static IEnumerable<Type> SelfAndBases(this Type type)
    {
        for (var current = type; current is not null; current = current.BaseType)
            yield return current;
    }

    private static IEnumerable<Type> AllTypes() => AppDomain.CurrentDomain.GetAssemblies().SelectMany(LoadableTypes);

    // A library may hold types for an optional dependency that is not shipped.
    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error)
        {
            // Types holds null for each type that failed to load; OfType drops those and keeps the
            // rest.
            return error.Types.OfType<Type>();
        }
    }
}
