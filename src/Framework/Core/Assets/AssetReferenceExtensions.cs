using System.Diagnostics.CodeAnalysis;

namespace Dodirov.Core;

/// <summary>Makes, checks and loads asset references. Unlike with <see cref="AddressablesService"/>, nothing is released for the caller.</summary>
public static class AssetReferenceExtensions
{
    /// <summary>Reads "key" or "key:sub". A text that names no key gives the empty reference.</summary>
    public static AssetReference CreateAssetReference(this string? text)
    {
        var pieces = (text ?? "").Split(AssetReference.Separator, StringSplitOptions.RemoveEmptyEntries);
        return CreateAssetReference(pieces.ElementAtOrDefault(0), pieces.ElementAtOrDefault(1));
    }

    public static AssetReference CreateAssetReference(string? key, string? subObjectName) =>
        string.IsNullOrEmpty(key) ? AssetReference.Empty : new AssetReference(key, subObjectName);

    /// <summary>Whether the reference names an asset that exists.</summary>
    public static bool IsValidReference([NotNullWhen(true)] this AssetReference? reference) =>
        reference is not null && Assets.Exists(reference.RuntimeKey);

    /// <inheritdoc cref="IsValidReference"/>
    public static Task<bool> IsValidReferenceAsync(this AssetReference? reference) =>
        Task.FromResult(reference.IsValidReference());

    /// <summary>The caller releases the handle.</summary>
    public static async Task<(T? Asset, AssetHandle Handle)> LoadAssetReferenceWithHandle<T>(
        this AssetReference? reference
    )
        where T : class
    {
        var handle = Assets.Load<T>(reference?.RuntimeKey ?? "");
        return (await handle, handle);
    }

    public static async Task<T?> LoadAssetReference<T>(this AssetReference? reference)
        where T : class => (await reference.LoadAssetReferenceWithHandle<T>()).Asset;

    /// <summary>Passes over references that name no <typeparamref name="T"/>. The caller releases the handle.</summary>
    public static async Task<(IReadOnlyList<T> Assets, AssetHandle Handle)> LoadAllAssetReferencesWithHandle<T>(
        this IEnumerable<AssetReference> references
    )
        where T : class
    {
        var handle = Assets.LoadAll<T>(references.Select(reference => reference.RuntimeKey));
        return (await handle ?? [], handle);
    }

    public static async Task<IReadOnlyList<T>> LoadAllAssetReferences<T>(this IEnumerable<AssetReference> references)
        where T : class => (await references.LoadAllAssetReferencesWithHandle<T>()).Assets;

    /// <summary>A reference that names no sprite leaves the image as it is.</summary>
    public static async Task SetSpriteReference(this Image image, AssetReference? reference) =>
        image.Sprite = await LoadSprite(reference) ?? image.Sprite;

    /// <summary>A reference that names no sprite leaves the renderer as it is.</summary>
    public static async Task SetSpriteReference(this SpriteRenderer renderer, AssetReference? reference) =>
        renderer.Sprite = await LoadSprite(reference) ?? renderer.Sprite;

    /// <summary>A reference that names no text leaves the label as it is.</summary>
    public static async Task SetTextReference(this Text label, AssetReference? reference)
    {
        if (await reference.LoadAssetReference<TextAsset>() is { } asset)
            label.Value = asset.Text;
        else
            EngineLog.Info("AssetReference is not valid TextAsset");
    }

    private static async Task<Sprite?> LoadSprite(AssetReference? reference)
    {
        var sprite = await reference.LoadAssetReference<Sprite>();
        if (sprite is null)
            EngineLog.Info($"{reference} is not valid Sprite");
        return sprite;
    }
}
