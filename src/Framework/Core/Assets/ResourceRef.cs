namespace Dodirov.Core;

/// <summary>The path of an asset that is built into the program, and so is at hand without a load.</summary>
public readonly record struct ResourceRef(string? Path)
{
    /// <summary>None when there is no such asset of that type.</summary>
    public T? Load<T>()
        where T : class => Path is null ? null : Assets.Find<T>(Path);
}
