namespace Dodirov.Core;

/// <summary>A sound's own values, which are laid over those of its category.</summary>
public sealed class AudioPropertyProvider : CategoryPropertyProvider
{
    /// <summary>An offset that is added to the category's volume.</summary>
    [ValueRange(-1, 1)]
    public override float Volume { get; set; }

    public float FadeInOver(CategoryPropertyProvider category) =>
        FadeInTime > NoFade ? FadeInTime : category.FadeInTime;

    public float FadeOutOver(CategoryPropertyProvider category) =>
        FadeOutTime > NoFade ? FadeOutTime : category.FadeOutTime;
}
