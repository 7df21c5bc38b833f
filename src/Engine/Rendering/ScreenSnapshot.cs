using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>Takes blurred pictures of the screen.</summary>
public static class ScreenSnapshot
{
    /// <summary>A blur leaves no detail, so the picture has this share of the screen's width and height.</summary>
    private const float Reduction = 0.25f;

    /// <summary>The deviation of one pass in each <see cref="BlurMode"/>, as a share of the screen's height.</summary>
    private static readonly float[] PassWidths = [0, 0.005f, 0.0065f, 0.008f];

    /// <summary>What the screen shows after the next late update, drawn for the purpose: it comes even when no frame is shown.</summary>
    public static async Task<Texture> CaptureBlurred(
        BlurMode mode = BlurMode.Fast,
        float factor = 1,
        int iterations = 2
    )
    {
        await Wait.Yield(LoopPhase.LateUpdate);
        Canvas.FitAll();
        Layout.Flush();

        var size = Vector2.Max(Vector2.Round(Screen.Size * Reduction), Vector2.One);
        var info = new SKImageInfo((int)size.X, (int)size.Y);
        using var surface = FrameRenderer.Current.NewSurface(info);
        surface.Canvas.Scale(size.X / Screen.Width, size.Y / Screen.Height);
        FrameRenderer.Current.Draw(surface.Canvas);
        FrameRenderer.Current.ForgetWalk();
        using var sharp = surface.Snapshot();

        // Passes of a blur add up as the root of their number.
        var deviation =
            PassWidths.ElementAtOrDefault((int)mode)
            * size.Y
            * MathF.Max(factor, 0)
            * MathF.Sqrt(Math.Max(iterations, 0));
        using var blur = SKImageFilter.CreateBlur(deviation, deviation, SKShaderTileMode.Clamp, null, info.Rect);
        using var paint = new SKPaint { ImageFilter = blur };
        surface.Canvas.ResetMatrix();
        surface.Canvas.DrawImage(sharp, 0, 0, SKSamplingOptions.Default, paint);
        return new Texture(surface.Snapshot());
    }
}
