namespace Dodirov.Engine;

/// <summary>The way to the running program's assets.</summary>
public static class Assets
{
    public static AssetCatalogue Catalogue { get; internal set; } = new();

    /// <summary>The asset of that key, or none when it is missing or of another type.</summary>
    public static T? Find<T>(string key)
        where T : class => Catalogue.Find(key) as T;

    /// <summary>An asset that the program ships and so must be there.</summary>
    public static T Get<T>(string key)
        where T : class =>
        Find<T>(key) ?? throw new KeyNotFoundException($"The catalogue has no {typeof(T).Name} \"{key}\".");
}
