using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>The sorting orders, both included, whose drawables a camera draws from a picture while they stand still.</summary>
public readonly record struct SortingRange(int First, int Last)
{
    public bool Contains(int order) => order >= First && order <= Last;
}

/// <summary>
/// What a camera's still orders looked like when they were last drawn into a picture of their own. The picture is drawn in
/// their place for as long as nothing among them moves or changes. After a change it is made again at once, as the change is
/// likely to be a lone one, such as a seat that lights up; while changes follow each other, they are drawn as they are, and
/// the picture is made again once they have stood still again.
/// </summary>
internal sealed class StillPicture : IDisposable
{
    /// <summary>Things that move every frame are drawn as they are, so that the picture is not made every frame.</summary>
    private const int FramesToSettle = 2;

    private int? _look;
    private int _stillFrames;
    private bool _isLoneChange;
    private SKSurface? _surface;
    private SKSizeI _size;

    public SKImage? Pixels { get; private set; }

    /// <param name="look">What the drawables look like and where they are, if they can all tell.</param>
    /// <returns>Whether they have stood still long enough to be drawn from the picture.</returns>
    public bool Settle(int? look)
    {
        if (look is not null && look == _look)
            _stillFrames++;
        else
        {
            _isLoneChange = look is not null && _stillFrames >= FramesToSettle;
            _stillFrames = 0;
            Forget();
        }

        _look = look;
        return _isLoneChange || _stillFrames >= FramesToSettle;
    }

    /// <summary>A clear canvas of the device's size, on which the picture is made again.</summary>
    public SKCanvas BeginDrawing(SKSizeI size, Func<SKImageInfo, SKSurface> newSurface)
    {
        Forget();
        if (_surface is null || size != _size)
        {
            _surface?.Dispose();
            (_surface, _size) = (newSurface(new SKImageInfo(size.Width, size.Height)), size);
        }

        _surface.Canvas.Clear();
        return _surface.Canvas;
    }

    public void EndDrawing() => Pixels = _surface?.Snapshot();

    public void Dispose()
    {
        Forget();
        _surface?.Dispose();
        _surface = null;
    }

    /// <summary>The picture goes before the surface is drawn on again, or the surface would have to copy it first.</summary>
    private void Forget()
    {
        Pixels?.Dispose();
        Pixels = null;
    }
}
