namespace Dodirov.Core;

/// <summary>The playback defaults of a category, and the values of one play once they are resolved.</summary>
public class CategoryPropertyProvider : MixerProvider
{
    /// <summary>A fade time of this or less is not configured.</summary>
    public const float NoFade = -1;

    public CategoryPropertyProvider() { }

    public CategoryPropertyProvider(MixerProvider other)
        : base(other) { }

    /// <summary>The fade times are not copied.</summary>
    public CategoryPropertyProvider(CategoryPropertyProvider other)
        : base(other) => (Loop, Volume) = (other.Loop, other.Volume);

    public bool Loop { get; set; }

    [ValueRange(0, 1)]
    public virtual float Volume { get; set; } = 1;

    public float FadeInTime { get; set; } = NoFade;

    public float FadeOutTime { get; set; } = NoFade;
}
