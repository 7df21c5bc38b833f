/*
 * Gives the shared storage its steps for pictures: decoding bytes, turning a shipped sprite into a
 * texture, and disposing of one.
 */
namespace Dodirov.Ruduzira;

/// <summary>The pictures among the creatives.</summary>
public sealed class TextureStorage() : Storage<Texture>("textures")
{
    protected override Texture Decode(byte[] bytes) =>
        Texture.Decode(bytes) ?? throw new InvalidDataException("The file is not a whole picture.");

    protected override Texture? LoadShipped(string key) =>
        Assets.Find<Sprite>(key) is { } sprite ? sprite.ToTexture((int)sprite.Size.X, (int)sprite.Size.Y) : null;

    protected override Texture? Checked(byte[] bytes, out StorageResultCode failure)
    {
        // Read only when null is returned: unlike in Decode, undecodable bytes are an answer here,
        // not an exception.
        failure = StorageResultCode.DataProcessingError;
        return Texture.Decode(bytes);
    }

    protected override void ReleaseContent(Texture cache) => cache.Dispose();
}
