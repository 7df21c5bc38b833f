namespace Dodirov.Engine;

/// <summary>Names an asset of the catalogue, or a sub-object of one, without loading it.</summary>
public sealed record AssetReference(string Key, string? SubObjectName = null)
{
    public const char Separator = ':';

    public static AssetReference Empty { get; } = new("");

    public bool IsEmpty => string.IsNullOrEmpty(Key);

    /// <summary>What the catalogue is asked for: "key", or "key:sub".</summary>
    public string RuntimeKey => string.IsNullOrEmpty(SubObjectName) ? Key : $"{Key}{Separator}{SubObjectName}";

    public override string ToString() => RuntimeKey;
}
