/*
 * Initializes the creative and hands its render texture to a fitted picture; release only empties
 * the picture, since LtoBundleView destroys the creative's object.
 */
namespace Dodirov.Ruduzira;

/// <summary>Shows what a bundle's own camera films.</summary>
public sealed class LtoRenderTextureView : LtoView
{
    public required FittedPicture Picture { get; init; }

    public BundledCreative? Content { get; set; }

    public override void PrepareAsset()
    {
        Content?.Initialize();
        Picture.Prepare(Content?.RenderTexture);
    }

    public override void Show() => Picture.Show();

    public override void ReleaseContent() => Picture.Prepare(null);
}
