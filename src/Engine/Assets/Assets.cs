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

    /// <summary>Whether the key names an asset. Nothing is loaded.</summary>
    public static bool Exists(string key) => Catalogue.Contains(key);

    /// <summary>
    /// Ends with the update of the second frame from now, so that a frame has been drawn in between: what the first scene shows
    /// is on the screen while the program goes on starting.
    /// </summary>
    public static Task InitializeAsync() => Wait.Frames(2);

    /// <summary>Fails for a missing asset, one of another type, and one that can't be made.</summary>
    public static AssetHandle<T> Load<T>(string key)
        where T : class => new(() => Get<T>(key));

    /// <summary>Loads each key once, in order, and passes over those that name no <typeparamref name="T"/>.</summary>
    public static AssetHandle<IReadOnlyList<T>> LoadAll<T>(IEnumerable<string> keys)
        where T : class
    {
        string[] wanted = [.. keys.Distinct(StringComparer.OrdinalIgnoreCase)];
        return new(() => [.. wanted.Select(Find<T>).OfType<T>()]);
    }

    /// <summary>The bytes still to fetch: 0, as every asset ships with the program. Fails for an unknown key.</summary>
    public static AssetHandle<long> GetDownloadSize(string key) =>
        new(() => Exists(key) ? 0 : throw new KeyNotFoundException($"The catalogue has no \"{key}\"."));

    /// <summary>Fetches what the asset still lacks, and answers the number of bytes. Fails for an unknown key.</summary>
    public static AssetHandle<long> DownloadDependencies(string key) => GetDownloadSize(key);

    /// <summary>The ids of the catalogues that have a newer version: none, as the only one is built in.</summary>
    public static AssetHandle<IReadOnlyList<string>> CheckForCatalogueUpdates() => new(() => []);

    /// <summary>Fails for any id, as no catalogue is remote.</summary>
    public static AssetHandle<IReadOnlyList<string>> UpdateCatalogues(IReadOnlyList<string> ids) =>
        new(() => ids is [var id, ..] ? throw new KeyNotFoundException($"There is no catalogue \"{id}\".") : ids);
}
