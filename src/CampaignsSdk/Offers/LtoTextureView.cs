/*
 * Shows a loaded texture in a fitted picture and disposes its handle on release.
 */
namespace Dodirov.Ruduzira;

/// <summary>A badge that is a picture.</summary>
public sealed class LtoTextureView : LtoView<Texture>
{
    public required FittedPicture Picture { get; init; }

    public override void PrepareAsset() => Picture.Prepare(Content?.Value);

    public override void Show() => Picture.Show();

    public override void ReleaseContent()
    {
        // The picture lets go of the texture before its handle is disposed.
        Picture.Prepare(null);
        base.ReleaseContent();
    }
}
