using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>A picture made of pixels. Once disposed it is drawn as nothing.</summary>
public class Texture : IDisposable
{
    internal Texture(SKImage image)
        : this(image.Width, image.Height) => Pixels = image;

    private protected Texture(int width, int height) => (Width, Height) = (width, height);

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public bool IsDisposed { get; private set; }

    internal SKImage? Pixels { get; private protected set; }

    /// <summary>The picture in a PNG or JPEG file's bytes, or none when they hold no whole picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;

        using var bitmap = new SKBitmap();
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height);
        if (!bitmap.TryAllocPixels(info) || codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;

        bitmap.SetImmutable();
        return new Texture(SKImage.FromBitmap(bitmap));
    }

    /// <summary>The same picture in the graphics card's memory, in place of this one, which is disposed.</summary>
    internal Texture MoveTo(GRContext gpu)
    {
        if (Pixels?.ToTextureImage(gpu) is not { } uploaded)
            return this;

        Dispose();
        return new Texture(uploaded);
    }

    public byte[] EncodePng()
    {
        using var data = (Pixels ?? throw new InvalidOperationException("The texture holds no picture.")).Encode();
        return data.ToArray();
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        IsDisposed = true;
        Pixels?.Dispose();
        Pixels = null;
    }
}
