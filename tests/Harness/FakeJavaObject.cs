using Dodirov.Outside;

namespace Dodirov.Harness;

/// <summary>A Java object that records its calls and answers what the test put under a member's name, or null.</summary>
public sealed class FakeJavaObject : IJavaObject
{
    private readonly Dictionary<string, object?> _answers = [];

    public List<(string Method, object?[] Arguments)> Calls { get; } = [];

    public bool IsDisposed { get; private set; }

    /// <summary>An exception put here is thrown by the call.</summary>
    public object? this[string member]
    {
        get => _answers.GetValueOrDefault(member);
        set => _answers[member] = value;
    }

    /// <summary>The arguments of the latest call of that method.</summary>
    public object?[] ArgumentsOf(string method) => Calls.Last(call => call.Method == method).Arguments;

    public object? Call(string method, params object?[] arguments)
    {
        Calls.Add((method, arguments));
        return this[method] is Exception error ? throw error : this[method];
    }

    public object? GetField(string name) => this[name];

    public void Dispose() => IsDisposed = true;
}
