namespace Dodirov.Core;

/// <summary>How every category and every sound plays.</summary>
public sealed class AudioConfig : ConfigSection
{
    /// <summary>The mixer of the sounds that name none, themselves or by their category.</summary>
    public MixerProvider DefaultProvider { get; set; } = new();

    public int UnusedAssetLifetimeSeconds { get; set; } = 5;

    public List<CategorySettings> CategorySettings { get; set; } = [];
}
