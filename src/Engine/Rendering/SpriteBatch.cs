using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>
/// Sprites drawn one after another from one page of a <see cref="TextureAtlas"/>, gathered into a single mesh of device-space
/// quads, each with its own colour, and given to Skia as one draw. Drawn one by one, each sprite cost Skia an operation of its
/// own to record, to join with its neighbours and to send on, and each tinted one a colour filter, which no neighbour shares;
/// a cabin full of passengers is hundreds of them a frame. A mesh has no smoothed edges of its own: a turned quad gets a fringe
/// of half a pixel each way that fades out, as Skia smooths the edges of a turned picture.
/// </summary>
internal sealed class SpriteBatch : IDisposable
{
    /// <summary>Corners are numbered by 16 bits.</summary>
    private const int MostCorners = ushort.MaxValue + 1;

    /// <summary>How far, in the page's pixels, a fringe may reach past a raster into the pixels that repeat its edge.</summary>
    private const float Reach = 1.5f;

    private readonly SKPaint _paint = new() { Color = SKColors.White };
    private SKPoint[] _positions = new SKPoint[256];
    private SKPoint[] _places = new SKPoint[256];
    private SKColor[] _colors = new SKColor[256];
    private ushort[] _triangles = new ushort[512];
    private TextureAtlas.Page? _page;
    private int _corners;
    private int _triangleCorners;

    public bool IsEmpty => _corners == 0;

    /// <summary>The way the quads are laid on what is there, which all the quads of a draw share.</summary>
    public SKBlendMode BlendMode { get; private set; } = SKBlendMode.SrcOver;

    /// <summary>
    /// Adds a raster laid over the device-space parallelogram with those corners, its pixels multiplied by the colour; what was
    /// gathered from another page or with another blend is drawn first.
    /// </summary>
    /// <param name="smoothsEdges">Whether the quad's edges are smoothed, as a turned one's are.</param>
    /// <returns>
    /// False, and nothing added, for a smoothed quad under two pixels across or drawn so small that its fringe would reach a
    /// neighbour's pixels: such a quad is for Skia to draw.
    /// </returns>
    public bool Add(
        SKCanvas canvas,
        AtlasTexture texture,
        SKBlendMode blendMode,
        Vector2 topLeft,
        Vector2 topRight,
        Vector2 bottomLeft,
        SKColor color,
        bool smoothsEdges
    )
    {
        var (across, down) = (topRight - topLeft, bottomLeft - topLeft);
        var region = texture.Region;
        var (fringeAcross, fringeDown) = (0f, 0f);
        if (smoothsEdges)
        {
            // Half a pixel square to each pair of edges, as a share of the other side.
            var area = MathF.Abs(across.X * down.Y - across.Y * down.X);
            (fringeAcross, fringeDown) = (0.5f * down.Length() / area, 0.5f * across.Length() / area);
            if (
                !(fringeAcross <= 0.25f && fringeDown <= 0.25f)
                || fringeAcross * region.Width > Reach
                || fringeDown * region.Height > Reach
            )
                return false;
        }

        var corners = smoothsEdges ? 8 : 4;
        if (_corners > 0 && (texture.Owner != _page || blendMode != BlendMode || _corners + corners > MostCorners))
            Draw(canvas);
        (_page, BlendMode) = (texture.Owner, blendMode);
        MakeRoom(corners, smoothsEdges ? 30 : 6);

        var first = _corners;
        if (smoothsEdges)
        {
            var clear = color.WithAlpha(0);
            Corners(-fringeAcross, -fringeDown, 1 + fringeAcross, 1 + fringeDown, clear);
            Corners(fringeAcross, fringeDown, 1 - fringeAcross, 1 - fringeDown, color);
            Quad(first + 4, first + 5, first + 6, first + 7);
            Quad(first, first + 1, first + 4, first + 5);
            Quad(first + 1, first + 3, first + 5, first + 7);
            Quad(first + 3, first + 2, first + 7, first + 6);
            Quad(first + 2, first, first + 6, first + 4);
        }
        else
        {
            Corners(0, 0, 1, 1, color);
            Quad(first, first + 1, first + 2, first + 3);
        }

        return true;

        // The corners of the rectangle between those shares of the quad's sides: top left, top right, bottom left, bottom right.
        void Corners(float left, float top, float right, float bottom, SKColor shade)
        {
            foreach (
                var (x, y) in (ReadOnlySpan<(float, float)>)[(left, top), (right, top), (left, bottom), (right, bottom)]
            )
            {
                var position = topLeft + x * across + y * down;
                _positions[_corners] = new SKPoint(position.X, position.Y);
                _places[_corners] = new SKPoint(region.Left + x * region.Width, region.Top + y * region.Height);
                _colors[_corners++] = shade;
            }
        }
    }

    /// <summary>Draws what was gathered, in device space; the canvas is left with no matrix.</summary>
    public void Draw(SKCanvas canvas)
    {
        if (_corners == 0 || _page is null)
            return;

        var vertices = MakeVertices(
            SKVertexMode.Triangles,
            _corners,
            _positions,
            _places,
            _colors,
            _triangleCorners,
            _triangles
        );
        try
        {
            (_paint.Shader, _paint.BlendMode) = (_page.Shader, BlendMode);
            canvas.ResetMatrix();
            DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, _paint.Handle);
        }
        finally
        {
            UnrefVertices(vertices);
            (_corners, _triangleCorners, _page, _paint.Shader) = (0, 0, null, null);
        }
    }

    public void Dispose() => _paint.Dispose();

    private void MakeRoom(int corners, int triangleCorners)
    {
        if (_corners + corners > _positions.Length)
        {
            var length = 2 * _positions.Length;
            Array.Resize(ref _positions, length);
            Array.Resize(ref _places, length);
            Array.Resize(ref _colors, length);
        }

        if (_triangleCorners + triangleCorners > _triangles.Length)
            Array.Resize(ref _triangles, 2 * _triangles.Length);
    }

    /// <summary>Two triangles between the corners of a quad: one, its neighbour along a side, the one across, the fourth.</summary>
    private void Quad(int first, int second, int third, int fourth)
    {
        foreach (var corner in (ReadOnlySpan<int>)[first, second, third, third, second, fourth])
            _triangles[_triangleCorners++] = (ushort)corner;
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
