namespace Dodirov.Ruduzira;

/// <summary>The raw image in which a creative is shown, with the fitter that keeps its proportions.</summary>
public sealed record FittedPicture(RawImage RawImage, AspectFitter AspectRatioFitter)
{
    /// <summary>Takes a texture, or none, and stays out of sight.</summary>
    public void Prepare(Texture? texture)
    {
        RawImage.Texture = texture;
        RawImage.Enabled = false;
    }

    public void Show()
    {
        RawImage.Enabled = true;
        if (RawImage.Texture is { } texture)
            AspectRatioFitter.Fit(texture);
    }
}
