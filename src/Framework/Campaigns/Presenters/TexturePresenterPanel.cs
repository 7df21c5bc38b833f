/*
 * Puts the creative's texture into the image and fits the ratio to it, once the base has painted
 * the screen's colours.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Shows a campaign's picture in its own proportions.</summary>
public sealed class TexturePresenterPanel : PresenterPanel<Texture>
{
    public required RawImage Image { get; init; }

    public required AspectFitter Ratio { get; init; }

    protected override void Initialize()
    {
        base.Initialize();
        Image.Texture = Creative;
        Ratio.Fit(Creative!);
    }
}
