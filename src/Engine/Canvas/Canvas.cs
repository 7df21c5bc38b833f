namespace Dodirov.Engine;

/// <summary>
/// Shows the graphics on and below its <see cref="RectNode"/>, in the order of the tree. The outermost canvas decides
/// where they are shown; one inside it can switch them off or give them an order or a layer of their own.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly RunLocal<List<Canvas>> Running = new();

    public CanvasRenderMode RenderMode { get; set; }

    /// <summary>Giving an overlay canvas a camera puts it in <see cref="CanvasRenderMode.Camera"/> mode.</summary>
    public Camera? Camera
    {
        get;
        set
        {
            field = value;
            if (value is not null && RenderMode == CanvasRenderMode.Overlay)
                RenderMode = CanvasRenderMode.Camera;
            Fit();
        }
    }

    /// <summary>Higher is in front, on one scale with the world's renderers.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether a nested canvas uses its own order. It then also escapes the clip masks above it.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The outermost canvas; this one when it is not nested.</summary>
    public Canvas Root => Node.Parent?.GetInParents<Canvas>()?.Root ?? this;

    /// <summary>The camera through which the canvas is seen; none for an overlay, or when the camera is gone.</summary>
    public Camera? ViewCamera =>
        Root is { RenderMode: not CanvasRenderMode.Overlay, Camera: { IsAttached: true, IsDestroyed: false } camera }
            ? camera
            : null;

    /// <summary>Screen pixels to one of the canvas's units.</summary>
    public float ScaleFactor =>
        Root.Node.Get<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(PixelSize) : 1;

    private Vector2 PixelSize => ViewCamera?.PixelSize ?? Screen.Size;

    public Vector2 WorldToScreen(Vector2 world) => ViewCamera?.WorldToScreen(world) ?? world;

    public Vector2 ScreenToWorld(Vector2 pixel) => ViewCamera?.ScreenToWorld(pixel) ?? pixel;

    /// <summary>Lays every outermost canvas over its screen or its camera's view.</summary>
    internal static void FitAll()
    {
        var canvases = Running.Value;
        for (var i = 0; i < canvases.Count; i++)
            canvases[i].Fit();
    }

    protected override void OnEnabled()
    {
        _ = RectNode;
        Running.Value.Add(this);
        Fit();
    }

    protected override void OnDisabled() => Running.Value.Remove(this);

    private void Fit()
    {
        if (!IsRunning || RenderMode == CanvasRenderMode.World || Root != this)
            return;

        var (node, camera, scale) = (RectNode, ViewCamera, ScaleFactor);
        node.Pivot = new Vector2(0.5f);
        node.Size = PixelSize / scale;
        node.Scale = new Vector2(scale / (camera?.PixelsPerUnit ?? 1));

        var centre = ScreenToWorld(PixelSize / 2);
        if (node.Position.XY() != centre)
            node.Position = centre.WithZ(node.Position.Z);
    }
}
