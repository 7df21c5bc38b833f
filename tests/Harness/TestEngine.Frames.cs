using SkiaSharp;

namespace Dodirov.Harness;

// What the player would see now. Drawing runs no frame.
public partial class TestEngine
{
    /// <summary>Draws on a canvas of the screen's size.</summary>
    public void Draw(SKCanvas canvas) => _runtime.Draw(canvas);

    public void SavePng(string path)
    {
        using var frame = DrawFrame();
        using var png = frame.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>The colour of a pixel, counted from the screen's bottom left corner.</summary>
    public Color PixelAt(float x, float y)
    {
        using var frame = DrawFrame();
        var pixel = frame.GetPixel((int)x, frame.Height - 1 - (int)y);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    private SKBitmap DrawFrame()
    {
        var frame = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(frame);
        Draw(canvas);
        return frame;
    }
}
