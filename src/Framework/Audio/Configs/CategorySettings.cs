namespace Dodirov.Core;

/// <summary>One sound category. Two are equal when they have the same name.</summary>
public sealed class CategorySettings
{
    public CategorySettings() { }

    public CategorySettings(string categoryName, AudioType soundType, bool singleMode) =>
        (Category, SoundType, SingleMode) = (categoryName, soundType, singleMode);

    /// <summary>Shares the other's defaults, and starts without sounds.</summary>
    public CategorySettings(CategorySettings other)
        : this(other.Category, other.SoundType, other.SingleMode) =>
        (InitialPoolSize, MaxPoolSize, DefaultProvider) = (
            other.InitialPoolSize,
            other.MaxPoolSize,
            other.DefaultProvider
        );

    /// <summary>The name of the category's enum.</summary>
    public string Category { get; set; } = "";

    public AudioType SoundType { get; set; }

    public bool SingleMode { get; set; }

    public int InitialPoolSize { get; set; }

    /// <summary>0 or less sets no limit.</summary>
    public int MaxPoolSize { get; set; }

    public CategoryPropertyProvider DefaultProvider { get; set; } = new();

    public List<AudioPropertyContainer> SoundPropertyContainers { get; set; } = [];

    public override bool Equals(object? obj) => obj is CategorySettings other && other.Category == Category;

    public override int GetHashCode() => HashCode.Combine(Category);
}
