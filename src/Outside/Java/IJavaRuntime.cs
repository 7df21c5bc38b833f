namespace Dodirov.Outside;

/// <summary>The way into the Java side of an Android device.</summary>
public interface IJavaRuntime
{
    IJavaObject GetClass(string name);

    IJavaObject GetCurrentActivity();
}
