using Dodirov.Outside;

namespace Dodirov.Harness;

/// <summary>Stands in for Android's Java side until it is disposed.</summary>
public sealed class FakeJava : IJavaRuntime, IDisposable
{
    private readonly Dictionary<string, FakeJavaObject> _classes = [];

    public FakeJava()
    {
        Java.Runtime = this;
        Build["SDK_INT"] = 34;
    }

    /// <summary>The class that tells the version of Android.</summary>
    public FakeJavaObject Build => Class("android/os/Build$VERSION");

    public FakeJavaObject Activity { get; } = new();

    public FakeJavaObject Class(string name) =>
        _classes.TryGetValue(name, out var known) ? known : _classes[name] = new();

    public void Dispose() => Java.Runtime = null;

    IJavaObject IJavaRuntime.GetClass(string name) => Class(name);

    IJavaObject IJavaRuntime.GetCurrentActivity() => Activity;
}
