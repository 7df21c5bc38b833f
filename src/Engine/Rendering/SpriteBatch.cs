using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>
/// Sprites drawn one after another from one page of a <see cref="TextureAtlas"/>, gathered into a single mesh of device-space
/// quads, each with its own colour, and given to Skia as one draw. Drawn one by one, each sprite cost Skia an operation of its
/// own to record, to join with its neighbours and to send on, and each tinted one a colour filter, which no neighbour shares;
/// a cabin full of passengers is hundreds of them a frame. A mesh has no smoothed edges, so the painter keeps turned rasters
/// whose edges show out of it.
/// </summary>
internal sealed class SpriteBatch : IDisposable
{
    /// <summary>Four corners a quad, and the corners are numbered by 16 bits.</summary>
    private const int MostQuads = ushort.MaxValue / 4;

    private static readonly ushort[] Corners = CornersOf(MostQuads);

    private readonly SKPaint _paint = new() { Color = SKColors.White };
    private SKPoint[] _positions = new SKPoint[4 * 64];
    private SKPoint[] _places = new SKPoint[4 * 64];
    private SKColor[] _colors = new SKColor[4 * 64];
    private TextureAtlas.Page? _page;
    private int _quads;

    public bool IsEmpty => _quads == 0;

    /// <summary>The way the quads are laid on what is there, which all the quads of a draw share.</summary>
    public SKBlendMode BlendMode { get; private set; } = SKBlendMode.SrcOver;

    /// <summary>
    /// Adds a raster laid over the device-space parallelogram with those corners, its pixels multiplied by the colour; what was
    /// gathered from another page or with another blend is drawn first.
    /// </summary>
    public void Add(
        SKCanvas canvas,
        AtlasTexture texture,
        SKBlendMode blendMode,
        Vector2 topLeft,
        Vector2 topRight,
        Vector2 bottomLeft,
        SKColor color
    )
    {
        if (_quads > 0 && (texture.Owner != _page || blendMode != BlendMode || _quads == MostQuads))
            Draw(canvas);
        (_page, BlendMode) = (texture.Owner, blendMode);
        if (4 * (_quads + 1) > _positions.Length)
        {
            var length = 2 * _positions.Length;
            Array.Resize(ref _positions, length);
            Array.Resize(ref _places, length);
            Array.Resize(ref _colors, length);
        }

        var first = 4 * _quads++;
        var bottomRight = topRight + bottomLeft - topLeft;
        var region = texture.Region;
        _positions[first] = new SKPoint(topLeft.X, topLeft.Y);
        _positions[first + 1] = new SKPoint(topRight.X, topRight.Y);
        _positions[first + 2] = new SKPoint(bottomLeft.X, bottomLeft.Y);
        _positions[first + 3] = new SKPoint(bottomRight.X, bottomRight.Y);
        _places[first] = new SKPoint(region.Left, region.Top);
        _places[first + 1] = new SKPoint(region.Right, region.Top);
        _places[first + 2] = new SKPoint(region.Left, region.Bottom);
        _places[first + 3] = new SKPoint(region.Right, region.Bottom);
        _colors[first] = _colors[first + 1] = _colors[first + 2] = _colors[first + 3] = color;
    }

    /// <summary>Draws what was gathered, in device space; the canvas is left with no matrix.</summary>
    public void Draw(SKCanvas canvas)
    {
        if (_quads == 0 || _page is null)
            return;

        var vertices = MakeVertices(SKVertexMode.Triangles, 4 * _quads, _positions, _places, _colors, 6 * _quads, Corners);
        try
        {
            (_paint.Shader, _paint.BlendMode) = (_page.Shader, BlendMode);
            canvas.ResetMatrix();
            DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, _paint.Handle);
        }
        finally
        {
            UnrefVertices(vertices);
            (_quads, _page, _paint.Shader) = (0, null, null);
        }
    }

    public void Dispose() => _paint.Dispose();

    private static ushort[] CornersOf(int quads)
    {
        var corners = new ushort[6 * quads];
        for (var quad = 0; quad < quads; quad++)
        {
            var (corner, first) = (6 * quad, 4 * quad);
            corners[corner] = (ushort)first;
            corners[corner + 1] = corners[corner + 4] = (ushort)(first + 1);
            corners[corner + 2] = corners[corner + 3] = (ushort)(first + 2);
            corners[corner + 5] = (ushort)(first + 3);
        }

        return corners;
    }

    // SkiaSharp takes a mesh only from arrays of its exact length, which a batch of any size would have to allocate anew.

    [DllImport("libSkiaSharp", EntryPoint = "sk_vertices_make_copy", CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr MakeVertices(
        SKVertexMode mode,
        int vertexCount,
        [In] SKPoint[] positions,
        [In] SKPoint[] texs,
        [In] SKColor[] colors,
        int indexCount,
        [In] ushort[] indices
    );

    [DllImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_vertices", CallingConvention = CallingConvention.Cdecl)]
    private static extern void DrawVertices(IntPtr canvas, IntPtr vertices, SKBlendMode mode, IntPtr paint);

    [DllImport("libSkiaSharp", EntryPoint = "sk_vertices_unref", CallingConvention = CallingConvention.Cdecl)]
    private static extern void UnrefVertices(IntPtr vertices);
}
