using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>Fills its rectangle with a sprite, nine-sliced if that has a border, or with plain colour.</summary>
public class Image : Graphic
{
    private SKPath? _sector;
    private (Rect Area, float Sweep) _sectorShape;

    public Sprite? Sprite { get; set; }

    /// <summary>Fits the whole sprite in the rectangle, unsliced and in its own proportions.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The size at which the sprite's border is drawn, as a share of its own.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>Rounds the corners of an image that has no sprite.</summary>
    public float CornerRadius { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>The share of the image that is shown.</summary>
    public float FillAmount
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>Gives the node the sprite's own size.</summary>
    public void SetNativeSize() => RectNode.Size = Sprite?.Size ?? RectNode.Size;

    /// <summary>Round corners and a fill cut round the centre are smoothed, which drawn in parts would differ where they meet.</summary>
    internal override Rect? Reach =>
        GetType() != typeof(Image)
        || (Sprite is null && CornerRadius > 0)
        || (FillAmount < 1 && FillMethod is FillMethod.Clockwise or FillMethod.CounterClockwise)
            ? null
            : RectNode.Rect;

    /// <summary>A kind of image that draws in its own way tells nothing.</summary>
    internal override Rect? Opaque =>
        FillAmount < 1 || GetType() != typeof(Image) ? null
        : Sprite is null ? (CornerRadius == 0 ? RectNode.Rect : null)
        : Sprite.Border == default && !PreserveAspect ? Sprite.OpaqueWithin(RectNode.Rect)
        : null;

    protected internal override void Draw(Painter painter)
    {
        var area = PreserveAspect && Sprite is not null ? Fit(Sprite.Size) : RectNode.Rect;
        if (FillAmount >= 1)
            DrawWhole(painter, area);
        else if (FillAmount > 0)
        {
            var canvas = painter.Canvas;
            canvas.Save();
            ClipToFill(canvas, area);
            DrawWhole(painter, area);
            canvas.Restore();
        }
    }

    private Rect Fit(Vector2 size)
    {
        var room = RectNode.Size / size;
        size *= MathF.Min(room.X, room.Y);
        return new Rect(-size * RectNode.Pivot, size);
    }

    private void DrawWhole(Painter painter, Rect area)
    {
        if (Sprite is null)
            painter.FillRect(area, Color, CornerRadius);
        else if (PreserveAspect)
            painter.DrawSprite(Sprite, area, Color);
        else
            painter.DrawSliced(Sprite, area, Color, BorderScale);
    }

    private void ClipToFill(SKCanvas canvas, Rect area)
    {
        if (FillMethod is FillMethod.Clockwise or FillMethod.CounterClockwise)
        {
            canvas.ClipPath(
                Sector(area, FillAmount * (FillMethod == FillMethod.Clockwise ? -360 : 360)),
                antialias: true
            );
            return;
        }

        var filled = area.Size * FillAmount;
        var shown = FillMethod switch
        {
            FillMethod.LeftToRight => area with { Width = filled.X },
            FillMethod.RightToLeft => area with { X = area.Max.X - filled.X, Width = filled.X },
            FillMethod.BottomToTop => area with { Height = filled.Y },
            _ => area with { Y = area.Max.Y - filled.Y, Height = filled.Y },
        };
        canvas.ClipRect(shown.ToSkia());
    }

    private SKPath Sector(Rect area, float sweep)
    {
        if (_sector is not null && _sectorShape == (area, sweep))
            return _sector;

        using var path = new SKPathBuilder();
        path.MoveTo(area.Center.X, area.Center.Y);
        path.ArcTo(Rect.FromCenter(area.Center, area.Size * 2).ToSkia(), 90, sweep, forceMoveTo: false);
        path.Close();
        _sector?.Dispose();
        _sectorShape = (area, sweep);
        return _sector = path.Detach();
    }
}
