/*
 * Shows each texture in the same image, fitted to its proportions before the base class prepares,
 * and drops the reference in HidePostprocessor. Image and controls are reused from one creative to
 * the next.
 */
namespace Dodirov.Ruduzira;

/// <summary>The default presenter of pictures.</summary>
public sealed class TexturePresenter : BasePresenter<Texture>
{
    public required RawImage Image { get; init; }
    public required AspectFitter Ratio { get; init; }
    public required CreativeControls Parts { get; init; }

    protected override CreativeControls Controls => Parts;

    protected override void PrepareForShow(CampaignScreen screen)
    {
        Image.Texture = Creative;
        Ratio.Fit(Creative!);
        base.PrepareForShow(screen);
    }

    protected override void HidePostprocessor() => Image.Texture = null;
}
