namespace Dodirov.Engine;

/// <summary>An upright orthographic view of the world, centred on its node.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Canvas.FitAll();
        }
    } = 5;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The <see cref="Layers"/> that the camera draws.</summary>
    public int CullingMask { get; set; } = Layers.EverythingMask;

    public CameraRenderType RenderType { get; set; }

    /// <summary>Of several base cameras, the one with the greater depth draws later.</summary>
    public int Depth { get; set; }

    /// <summary>The overlay cameras that draw after this base camera, in order.</summary>
    public List<Camera> Stack { get; } = [];

    /// <summary>Kept for callers that set it. There is no depth buffer: an overlay always covers what is under it.</summary>
    public bool ClearDepth { get; set; }

    /// <summary>Where the camera draws instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>
    /// Sorting orders whose drawables mostly stand still, such as a room behind the figures that move in it. While none of them
    /// moves or changes they are drawn from a picture of their own, made once; whatever else has an order among them is drawn
    /// over that picture.
    /// </summary>
    public SortingRange? StillOrders { get; set; }

    internal StillPicture? StillPicture { get; set; }

    /// <summary>The size in pixels of what the camera draws on.</summary>
    public Vector2 PixelSize => TargetTexture?.Size ?? Screen.Size;

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>The part of the world that is in view.</summary>
    public Rect WorldRect => Rect.FromCenter(Node.Position.XY(), PixelSize / PixelsPerUnit);

    /// <summary>Takes points of the world to pixels.</summary>
    public Matrix3x2 ViewMatrix =>
        Matrix3x2.CreateTranslation(-Node.Position.XY())
        * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(PixelSize / 2);

    internal float PixelsPerUnit => PixelSize.Y / (2 * MathF.Max(OrthographicSize, 1e-4f));

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, ViewMatrix);

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(world.XY());

    public Vector2 ScreenToWorld(Vector2 pixel) => ViewportToWorld(pixel / PixelSize);

    /// <summary>The viewport runs from (0, 0) at the bottom left of the view to (1, 1) at its top right.</summary>
    public Vector2 WorldToViewport(Vector2 world) => WorldToScreen(world) / PixelSize;

    /// <inheritdoc cref="WorldToViewport"/>
    public Vector2 ViewportToWorld(Vector2 share) => WorldRect.PointAt(share);

    public bool Sees(int layer) => Layers.IsInMask(layer, CullingMask);

    protected override void OnEnabled() => Cameras.Add(this);

    protected override void OnDisabled()
    {
        Cameras.Remove(this);
        StillPicture?.Dispose();
        StillPicture = null;
    }
}
