using System.Runtime.ExceptionServices;

namespace Dodirov.Core;

internal static class AudioAssets
{
    /// <summary>An asset that is missing gives none; one that is there but can't be made fails with its error.</summary>
    public static async Task<T?> LoadOrFail<T>(this AssetReference? reference)
        where T : class
    {
        var (asset, handle) = await reference.LoadAssetReferenceWithHandle<T>();
        if (handle.Error is { } error && reference.IsValidReference())
            ExceptionDispatchInfo.Throw(error);
        return asset;
    }
}
