using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>The sorting orders, both included, whose drawables a camera draws from a picture while they stand still.</summary>
public readonly record struct SortingRange(int First, int Last)
{
    public bool Contains(int order) => order >= First && order <= Last;
}

/// <summary>One of the still orders' drawables as it is drawn into their picture.</summary>
/// <param name="Identity">Which drawable it is.</param>
/// <param name="Look">A hash of all that its drawing depends on.</param>
/// <param name="Reach">The pixels of the device that its drawing may touch; none where it cannot tell.</param>
/// <param name="IsTurned">Whether it is turned on the device, and so smooths its edges.</param>
internal readonly record struct StillItem(int Identity, int Look, SKRectI? Reach, bool IsTurned);

/// <summary>
/// What a camera's still orders looked like when they were last drawn into a picture of their own. The picture is drawn in
/// their place for as long as nothing among them moves or changes. After a change it is made again at once, as the change is
/// likely to be a lone one, such as a seat that lights up; while changes follow each other, they are drawn as they are, and
/// the picture is made again once they have stood still again. It is made again only where something changed since it was
/// last made, as a cabin is hundreds of sprites of which a tap changes one or two.
/// </summary>
internal sealed class StillPicture : IDisposable
{
    /// <summary>Things that move every frame are drawn as they are, so that the picture is not made every frame.</summary>
    private const int FramesToSettle = 2;

    /// <summary>Past this many parts that changed, each a pass over the items, the picture is made whole.</summary>
    private const int MostChangedParts = 16;

    /// <summary>Over this share of the device, the changed parts cost as much as the whole picture.</summary>
    private const int ShareOfChanges = 2;

    private readonly List<StillItem> _pictured = [];
    private readonly List<SKRectI> _changed = [];
    private int? _look;
    private int _stillFrames;
    private bool _isLoneChange;
    private SKSurface? _surface;
    private SKSizeI _size;

    /// <summary>Whether the surface holds the picture of <see cref="_pictured"/>.</summary>
    private bool _holdsPictured;

    public SKImage? Pixels { get; private set; }

    /// <summary>
    /// The parts of the device, apart from each other, where the items differ from those of the picture being made again; none
    /// where it is made whole. Everything that touches them is drawn again, after they are cleared.
    /// </summary>
    public IReadOnlyList<SKRectI>? Changed { get; private set; }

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

    /// <summary>
    /// The canvas on which the picture is made again, for the items as they are now: clear where it is to be made whole, else
    /// holding the last picture, to be drawn again in the <see cref="Changed"/> parts.
    /// </summary>
    public SKCanvas BeginDrawing(SKSizeI size, Func<SKImageInfo, SKSurface> newSurface, List<StillItem> items)
    {
        Forget();
        if (_surface is null || size != _size)
        {
            _surface?.Dispose();
            (_surface, _size, _holdsPictured) = (newSurface(new SKImageInfo(size.Width, size.Height)), size, false);
        }

        Changed = _holdsPictured && FindChanges(items) ? _changed : null;
        if (Changed is null)
            _surface.Canvas.Clear();

        _pictured.Clear();
        _pictured.AddRange(items);
        _holdsPictured = false;
        return _surface.Canvas;
    }

    public void EndDrawing()
    {
        Pixels = _surface?.Snapshot();
        _holdsPictured = Pixels is not null;
    }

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

    /// <summary>
    /// Finds where the items differ from those pictured, into <see cref="_changed"/>: where one that changed, came or went
    /// draws, now or then. False where that is not worth it, or one of them cannot tell where it draws.
    /// </summary>
    private bool FindChanges(List<StillItem> items)
    {
        // Smoothed edges come out a little otherwise where the edge of a part cuts them, and one that cannot tell where it
        // draws may have them anywhere.
        _changed.Clear();
        foreach (var item in items)
        {
            if (item.Reach is null)
                return false;
        }

        // The items are matched in order, so that those that match are drawn over each other as before. Where two differ,
        // the nearer of their matches further on is taken, and what lies before it came or went.
        var (then, now) = (0, 0);
        while (then < _pictured.Count && now < items.Count)
        {
            bool isWorthIt;
            if (_pictured[then].Identity == items[now].Identity)
            {
                isWorthIt =
                    _pictured[then].Look == items[now].Look || (Add(_pictured[then].Reach) && Add(items[now].Reach));
                (then, now) = (then + 1, now + 1);
            }
            else
            {
                // Where the pictured one is now, and where the present one was.
                var came = Find(items, _pictured[then].Identity, now);
                var went = Find(_pictured, items[now].Identity, then);
                if (came >= 0 && (went < 0 || came - now <= went - then))
                    (isWorthIt, now) = (Add(items, now, came), came);
                else if (went >= 0)
                    (isWorthIt, then) = (Add(_pictured, then, went), went);
                else
                    (isWorthIt, then, now) = (Add(_pictured[then].Reach) && Add(items[now].Reach), then + 1, now + 1);
            }

            if (!isWorthIt)
                return false;
        }

        if (!Add(_pictured, then, _pictured.Count) || !Add(items, now, items.Count) || !TakeInTurned(items))
            return false;

        long area = 0;
        foreach (var part in _changed)
            area += (long)part.Width * part.Height;
        return area * ShareOfChanges <= (long)_size.Width * _size.Height;
    }

    private static int Find(List<StillItem> items, int identity, int from)
    {
        for (var i = from; i < items.Count; i++)
        {
            if (items[i].Identity == identity)
                return i;
        }

        return -1;
    }

    /// <summary>Widens the changed parts to the whole of each turned item that they touch, so that none cuts its edges.</summary>
    private bool TakeInTurned(List<StillItem> items)
    {
        for (var isWidened = _changed.Count > 0; isWidened; )
        {
            isWidened = false;
            foreach (var item in items)
            {
                if (item is not { IsTurned: true, Reach: { } reach } || !Cuts(reach))
                    continue;
                if (!Add(reach))
                    return false;
                isWidened = true;
            }
        }

        return true;
    }

    /// <summary>Whether a changed part takes in some but not all of the rectangle.</summary>
    private bool Cuts(SKRectI reach)
    {
        foreach (var part in _changed)
        {
            if (part.IntersectsWith(reach) && !part.Contains(reach))
                return true;
        }

        return false;
    }

    /// <summary>Adds where the items from one place up to another draw.</summary>
    private bool Add(List<StillItem> items, int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            if (!Add(items[i].Reach))
                return false;
        }

        return true;
    }

    /// <summary>Adds a changed part, joined with those that it overlaps, whose pixels would otherwise be drawn twice.</summary>
    private bool Add(SKRectI? reach)
    {
        if (reach is not { } part)
            return false;
        if (part.Width <= 0 || part.Height <= 0)
            return true;

        for (var i = _changed.Count - 1; i >= 0; i--)
        {
            if (!_changed[i].IntersectsWith(part))
                continue;

            part = SKRectI.Union(part, _changed[i]);
            _changed.RemoveAt(i);
            i = _changed.Count;
        }

        _changed.Add(part);
        return _changed.Count <= MostChangedParts;
    }
}
