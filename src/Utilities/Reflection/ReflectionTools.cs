/*
 * Creates instances through constructors that ordinary code can't call, by comparing the run-time
 * types of the arguments with each parameter list. Construct picks the constructor with Accepts
 * and invokes it, and uses Describe only to word the failure.
 */
using System.Reflection;

namespace Dodirov.Utilities;

/// <summary>Builds objects whose constructors are hidden.</summary>
public static class ReflectionTools
{
    /// <summary>Calls the first non-public constructor whose parameters have exactly the arguments' types.</summary>
    public static T Construct<T>(params object?[] arguments)
    {
        var constructor =
            Array.Find(
                typeof(T).GetConstructors(BindingFlags.Instance | BindingFlags.NonPublic),
                candidate => Accepts(candidate.GetParameters(), arguments)
            )
            ?? throw new MissingMethodException(
                $"Can't find constructor for {typeof(T).Name} with arguments: {string.Concat(arguments.Select(Describe))}"
            );
        // An exception thrown inside the constructor arrives wrapped in a
        // TargetInvocationException.
        return (T)constructor.Invoke(arguments);
    }

    private static bool Accepts(ParameterInfo[] parameters, object?[] arguments) =>
        parameters.Length == arguments.Length && parameters.Zip(arguments, Accepts).All(accepted => accepted);

    /// <summary>
    /// For a non-null argument the types must be identical: an int doesn't fit a long or an object
    /// parameter.
    /// </summary>
    private static bool Accepts(ParameterInfo parameter, object? argument) =>
        argument is null ? parameter.ParameterType.IsByRef : argument.GetType() == parameter.ParameterType;

    private static string Describe(object? argument) =>
        argument is null ? "(null) " : $"({argument.GetType().Name}:{argument}) ";
}
