using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Dodirov.Engine;

/// <summary>The reflection behind injection: calls constructors and Construct methods with arguments from a container.</summary>
internal static class Injector
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, MethodInfo[]> ConstructMethods = new();
    private static readonly RunLocal<List<Type>> Chain = new();
    private static readonly RunLocal<Queue<Action>> PutOff = new();

    /// <summary>Notes that an object is being made or injected, until the result is disposed.</summary>
    public static Step Enter(Type type)
    {
        Chain.Value.Add(type);
        return default;
    }

    /// <summary>Calls the type's constructor with the most parameters, a public one if it has any.</summary>
    public static object New(Type type, Container container)
    {
        var constructor = type.IsAbstract
            ? null
            : type.GetConstructors(Declared).MaxBy(each => (each.IsPublic, each.GetParameters().Length));
        return constructor?.Invoke(BindingFlags.DoNotWrapExceptions, null, Arguments(constructor, container), null)
            ?? throw Failure($"Can't make a {Name(type)}");
    }

    /// <summary>Calls every Construct method of the target's class chain, the base class's first.</summary>
    public static void Inject(object target, Container container, int firstMethod = 0)
    {
        var methods = ConstructMethods.GetOrAdd(target.GetType(), FindConstructMethods);
        if (methods.Length == 0)
            return;

        var depth = Chain.Value.Count;
        using var step = Enter(target.GetType());
        for (var i = firstMethod; i < methods.Length; i++)
        {
            object?[] arguments;
            try
            {
                arguments = Arguments(methods[i], container);
            }
            catch (CycleException cycle) when (cycle.Depth < depth)
            {
                // The argument's constructor is waiting for this very object, so the call is made once that has returned.
                var resumeAt = i;
                PutOff.Value.Enqueue(() => Inject(target, container, resumeAt));
                return;
            }

            methods[i].Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
    }

    /// <summary>Makes the Construct calls that a cycle put off, once nothing is being made any more.</summary>
    public static void FinishPutOff()
    {
        while (Chain.Value.Count == 0 && PutOff.Value.TryDequeue(out var inject))
            inject();
    }

    public static ResolutionException Failure(string problem) => new(Describe(problem));

    public static string Name(Type type) =>
        type.IsGenericType
            ? $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GetGenericArguments().Select(Name))}>"
            : type.Name;

    private static string Describe(string problem)
    {
        var chain = Chain.Value.Where((type, i) => i == 0 || type != Chain.Value[i - 1]).Select(Name).ToArray();
        return chain.Length == 0 ? problem : $"{problem} for {string.Join(" -> ", chain)}";
    }

    private static object?[] Arguments(MethodBase method, Container container) =>
        [.. method.GetParameters().Select(parameter => Argument(parameter, container))];

    private static object? Argument(ParameterInfo parameter, Container container)
    {
        var (type, id) = (parameter.ParameterType, parameter.GetCustomAttribute<IdAttribute>()?.Id);
        if (container.Has(type, id))
            return container.Resolve(type, id);
        if (ElementOfList(type) is { } element)
            return MakeList(type, element, container.ResolveAll(element, id));
        return parameter.HasDefaultValue ? parameter.DefaultValue : container.Resolve(type, id);
    }

    private static Type? ElementOfList(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.GenericTypeArguments is [var element] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(element))
            ? element
        : null;

    private static object MakeList(Type type, Type element, List<object> items)
    {
        var array = Array.CreateInstance(element, items.Count);
        ((ICollection)items).CopyTo(array, 0);
        return type.IsArray ? array : Activator.CreateInstance(typeof(List<>).MakeGenericType(element), [array])!;
    }

    private static MethodInfo[] FindConstructMethods(Type type) =>
        [
            .. type.BaseType is { } baseType ? ConstructMethods.GetOrAdd(baseType, FindConstructMethods) : [],
            .. type.GetMethods(Declared)
                .Where(method => method.Name == "Construct" && method.GetBaseDefinition().DeclaringType == type)
                .OrderBy(method => method.MetadataToken),
        ];

    public readonly struct Step : IDisposable
    {
        public void Dispose() => Chain.Value.RemoveAt(Chain.Value.Count - 1);
    }

    /// <summary>An object was asked for while its own constructor's arguments were being gathered.</summary>
    public sealed class CycleException(Type type)
        : ResolutionException(Describe($"The constructor of {Name(type)} needs its own result"))
    {
        /// <summary>How long the chain was when the making of the object began.</summary>
        public int Depth { get; } = Chain.Value.IndexOf(type);
    }
}
