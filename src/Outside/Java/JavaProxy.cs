using System.Reflection;

namespace Dodirov.Outside;

/// <summary>Implements a Java interface: the Java side calls a subclass's public methods by name, on threads of its own.</summary>
public abstract class JavaProxy(string javaInterface)
{
    public string JavaInterface => javaInterface;

    /// <summary>Java's "onUpdate" finds the method OnUpdate.</summary>
    public object? Invoke(string method, params object?[] arguments)
    {
        var target = GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
        return (target ?? throw new MissingMethodException(javaInterface, method)).Invoke(
            this,
            BindingFlags.DoNotWrapExceptions,
            null,
            arguments,
            null
        );
    }
}
