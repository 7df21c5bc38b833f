namespace Dodirov.Outside;

/// <summary>A handle on a Java object, or on a class for its static members. Disposing it releases the handle only.</summary>
public interface IJavaObject : IDisposable
{
    /// <summary>Calls a method by name. Arguments and results are numbers, flags, strings, arrays, handles and proxies.</summary>
    object? Call(string method, params object?[] arguments);

    object? GetField(string name);
}
