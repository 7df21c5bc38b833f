using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>
/// Keeps the pixels of drawn sprites, of SVG or of labels, at the scales at which they are shown. A scale that lasts gets a
/// raster of its own; one that an animation passes through borrows a larger one, up to twice as large. A scale that its sprite
/// has not been shown at for a while goes, unless it is the last one that sprite was shown at, so that a screen shown again
/// costs nothing; the rasters of a sprite that is let go of go with the frame. Over the budget, the longest unused rasters go
/// too. Small rasters share the pages of a <see cref="TextureAtlas"/>; larger and sliced ones keep textures of their own. A
/// small sprite that is shown with a lasting tint gets a raster with the tint in it, so that runs of tinted sprites from one
/// page go to the driver as one draw, where each colour filter would be a draw of its own.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    private const long DefaultBudgetBytes = 128 << 20;
    private const int StepsPerDoubling = 8;
    private const int LongestSide = 4096;
    private const int FramesToSettle = 10;

    /// <summary>Two seconds at 60 frames a second: long enough for a scale that comes back, as a pulse's does.</summary>
    private const int FramesUnshown = 120;

    /// <summary>How many steps too small a borrowed raster may be.</summary>
    private const int Slack = 2;

    /// <summary>
    /// How many steps too large a borrowed raster of its own may be: drawn smaller than half its size, a picture is smoothed from
    /// a copy of it with its halvings, which the graphics card's memory would keep beside the raster for as long as the raster
    /// lives. Rasters on the shared pages are drawn without halvings, so one of them may be borrowed however much too large: a
    /// sparkle or a badge that pops in again from nothing grows into the raster it was last shown at, and makes none on the way.
    /// </summary>
    private const int Excess = StepsPerDoubling;

    /// <summary>How many steps ahead of a growing sprite its next raster is made.</summary>
    private const int Headroom = 4;

    /// <summary>
    /// How many rasters for scales that have lasted are made in a frame. The others keep borrowing for a frame or two: a
    /// passenger who stands up takes new scales for all its parts at once, which made in one frame would make it a slow one.
    /// </summary>
    private const int MostSettledPerFrame = 3;

    private readonly Dictionary<Sprite, List<Raster>> _rasters = [];
    private readonly TextureAtlas _atlas;
    private Dictionary<(Sprite, Vector2Int, SKColor), int> _waiting = [];
    private Dictionary<(Sprite, Vector2Int, SKColor), int> _waitedLastFrame = [];
    private long _frame;
    private int _settledThisFrame;

    private readonly long _budgetBytes;

    public RasterCache(long budgetBytes = DefaultBudgetBytes) =>
        (_budgetBytes, _atlas) = (budgetBytes, new TextureAtlas(NewSurface));

    public long Bytes { get; private set; }

    /// <summary>The pages that small rasters share.</summary>
    public int AtlasPages => _atlas.PageCount;

    /// <summary>Where new rasters go once drawn; none keeps them in memory.</summary>
    public GRContext? Gpu { get; set; }

    /// <param name="sprite">A sprite that is drawn, not one of pixels.</param>
    /// <param name="scale">Device pixels to one of the sprite's, along each of its axes.</param>
    public Texture Get(Sprite sprite, Vector2 scale) => Get(sprite, scale, SKColors.White, out _);

    /// <summary>
    /// The raster with an opaque tint multiplied into its pixels, once the tint has lasted at that scale; until then, and for a
    /// tint that changes from frame to frame, the untinted one, which the caller tints as it draws.
    /// </summary>
    /// <param name="isTinted">Whether the tint is in the raster already.</param>
    public Texture Get(Sprite sprite, Vector2 scale, SKColor tint, out bool isTinted)
    {
        var step = new Vector2Int(StepOf(scale.X, sprite.Size.X), StepOf(scale.Y, sprite.Size.Y));
        if (!_rasters.TryGetValue(sprite, out var rasters))
            _rasters[sprite] = rasters = [];

        isTinted = tint != SKColors.White && Bakes(sprite, step);
        if (isTinted)
        {
            var tinted = Nearest(rasters, step, tint);
            if ((tinted is null || tinted.Step != step) && HasSettled(sprite, step, tint))
                tinted = Make(sprite, step, tint);
            if (tinted is not null)
            {
                tinted.LastUsed = _frame;
                return tinted.Texture;
            }

            isTinted = false;
        }

        var raster = Nearest(rasters, step, SKColors.White);
        if (raster is null)
            raster = Make(
                sprite,
                rasters.Count == 0 ? step : new Vector2Int(step.X + Headroom, step.Y + Headroom),
                SKColors.White
            );
        else if (raster.Step != step && HasSettled(sprite, step, SKColors.White))
            raster = Make(sprite, step, SKColors.White);

        raster.LastUsed = _frame;
        return raster.Texture;
    }

    /// <param name="frame">The game's frame, which any number of drawings may share.</param>
    public void BeginFrame(long frame)
    {
        if (frame != _frame)
            _settledThisFrame = 0;
        _frame = frame;
    }

    public void EndFrame()
    {
        (_waiting, _waitedLastFrame) = (_waitedLastFrame, _waiting);
        _waiting.Clear();
        LetGoOfUnshownScales();
        if (Bytes > _budgetBytes)
            Trim();
    }

    public void Dispose()
    {
        foreach (var raster in _rasters.Values.SelectMany(rasters => rasters))
            raster.Texture.Dispose();
        _atlas.Dispose();
    }

    /// <summary>A surface to draw a picture on for later frames, where new rasters go.</summary>
    internal SKSurface NewSurface(SKImageInfo info) =>
        (Gpu is { } gpu ? SKSurface.Create(gpu, budgeted: true, info) : null) ?? SKSurface.Create(info);

    /// <summary>Rounds up, but not for an error in the last digits.</summary>
    private static int StepOf(float scale, float side) =>
        (int)MathF.Ceiling(MathF.Log2(Math.Clamp(scale, 1 / side, LongestSide / side)) * StepsPerDoubling - 0.02f);

    private static int PixelsAt(int step, float side) =>
        Math.Clamp((int)MathF.Round(side * float.Exp2((float)step / StepsPerDoubling)), 1, LongestSide);

    /// <summary>Only rasters that share a page are tinted: a raster of its own is a draw of its own anyway.</summary>
    private static bool Bakes(Sprite sprite, Vector2Int step) =>
        sprite.Border == default
        && TextureAtlas.Takes(PixelsAt(step.X, sprite.Size.X), PixelsAt(step.Y, sprite.Size.Y));

    private static Raster? Nearest(List<Raster> rasters, Vector2Int step, SKColor tint)
    {
        var (nearest, least) = ((Raster?)null, int.MaxValue);
        foreach (var raster in rasters)
        {
            if (raster.Tint != tint)
                continue;

            var (x, y) = (raster.Step.X - step.X, raster.Step.Y - step.Y);
            var distance = Math.Abs(x) + Math.Abs(y);
            var isTooLarge = Math.Min(x, y) > Excess && raster.Texture is not AtlasTexture;
            if (Math.Min(x, y) >= -Slack && !isTooLarge && distance < least)
                (nearest, least) = (raster, distance);
        }

        return nearest;
    }

    /// <summary>Whether the scale has lasted, and a raster for it may be made this frame.</summary>
    private bool HasSettled(Sprite sprite, Vector2Int step, SKColor tint)
    {
        var waited = _waiting[(sprite, step, tint)] = _waitedLastFrame.GetValueOrDefault((sprite, step, tint)) + 1;
        if (waited < FramesToSettle || _settledThisFrame == MostSettledPerFrame)
            return false;

        _settledThisFrame++;
        return true;
    }

    /// <param name="tint">White, or a tint for a raster that <see cref="Bakes"/>.</param>
    private Raster Make(Sprite sprite, Vector2Int step, SKColor tint)
    {
        var texture = sprite.ToTexture(PixelsAt(step.X, sprite.Size.X), PixelsAt(step.Y, sprite.Size.Y));
        if (sprite.Border == default && texture.Pixels is { } pixels && TextureAtlas.Takes(pixels.Width, pixels.Height))
        {
            var shared = _atlas.Add(pixels, tint);
            texture.Dispose();
            texture = shared;
        }
        else if (Gpu is not null)
            texture = texture.MoveTo(Gpu);
        var raster = new Raster(sprite, step, tint, texture);
        _rasters[sprite].Add(raster);
        Bytes += raster.Bytes;
        return raster;
    }

    /// <summary>
    /// Cabins of other sizes show the same sprites at other scales, and particles pass through many: without this, a long
    /// session would keep every scale it ever settled on. Runs every frame, so it allocates nothing.
    /// </summary>
    private void LetGoOfUnshownScales()
    {
        foreach (var (sprite, rasters) in _rasters)
        {
            var latest = long.MinValue;
            foreach (var raster in rasters)
                latest = Math.Max(latest, raster.LastUsed);

            for (var i = rasters.Count - 1; i >= 0; i--)
            {
                var raster = rasters[i];
                if (!sprite.IsLetGo && (raster.LastUsed == latest || _frame - raster.LastUsed <= FramesUnshown))
                    continue;

                rasters.RemoveAt(i);
                Bytes -= raster.Bytes;
                raster.Texture.Dispose();
            }

            if (rasters.Count == 0)
                _rasters.Remove(sprite);
        }
    }

    /// <summary>What this frame showed stays, whatever the budget: it would only be made again.</summary>
    private void Trim()
    {
        var unused = _rasters.Values.SelectMany(rasters => rasters).Where(raster => raster.LastUsed < _frame);
        foreach (var raster in unused.OrderBy(raster => raster.LastUsed).TakeWhile(_ => Bytes > _budgetBytes))
        {
            _rasters[raster.Sprite].Remove(raster);
            Bytes -= raster.Bytes;
            raster.Texture.Dispose();
        }
    }

    private sealed class Raster(Sprite sprite, Vector2Int step, SKColor tint, Texture texture)
    {
        public Sprite Sprite => sprite;
        public Vector2Int Step => step;
        public SKColor Tint => tint;
        public Texture Texture => texture;
        public long Bytes => 4L * texture.Width * texture.Height;
        public long LastUsed { get; set; }
    }
}
