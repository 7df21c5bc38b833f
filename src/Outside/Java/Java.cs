namespace Dodirov.Outside;

/// <summary>The process's Java runtime, which an Android host sets before the first scene loads, and typed calls into it.</summary>
public static class Java
{
    public static IJavaRuntime? Runtime { get; set; }

    private static IJavaRuntime Required =>
        Runtime ?? throw new PlatformNotSupportedException("This platform has no Java runtime.");

    public static IJavaObject GetClass(string name) => Required.GetClass(name);

    public static IJavaObject GetCurrentActivity() => Required.GetCurrentActivity();

    public static T Call<T>(this IJavaObject target, string method, params object?[] arguments) =>
        (T)target.Call(method, arguments)!;

    public static T GetField<T>(this IJavaObject target, string name) => (T)target.GetField(name)!;
}
