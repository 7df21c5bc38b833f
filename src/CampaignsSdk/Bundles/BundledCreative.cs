/*
 * Prepares a bundle for filming: Initialize finds its camera, puts the whole tree on the one layer
 * that camera sees, and moves it to a place of its own. Layer, offset, step and counter are shared
 * through Local, so bundles on the same layer are kept apart by position alone.
 */
namespace Dodirov.Ruduzira;

/// <summary>A bundle that its own camera films far away from the game, on a layer of its own, into a texture.</summary>
public sealed class BundledCreative : Component
{
    private const int HighestLayer = 30;

    private static readonly RunLocal<Stage> Local = new();

    public static int BundlesLayer
    {
        get => Local.Value.Layer;
        set => Local.Value.Layer = value;
    }

    public static Vector3 CreativeOffset
    {
        get => Local.Value.Offset;
        set => Local.Value.Offset = value;
    }

    public static Vector3 CreativeStep
    {
        get => Local.Value.Step;
        set => Local.Value.Step = value;
    }

    public static int CreativeCounter
    {
        get => Local.Value.Counter;
        set => Local.Value.Counter = value;
    }

    public Camera? Camera { get; private set; }

    public RenderTexture? RenderTexture => Camera?.TargetTexture;

    public void Initialize()
    {
        var layer = Math.Clamp(BundlesLayer, 0, HighestLayer);
        Camera = Node.GetInChildren<Camera>();
        Camera?.CullingMask = Layers.MaskOf(layer);
        foreach (var node in Node.Tree())
            node.Layer = layer;

        // The counter rises with each call, so with the defaults the first bundle stands at (500,
        // 500, 0) and the second at (520, 500, 0).
        Node.Position = CreativeOffset + CreativeStep * CreativeCounter++;
        Node.Active = true;
    }

    /// <summary>
    /// Before Initialize has found a camera there is no texture here, and nothing is disposed.
    /// </summary>
    protected override void OnDestroyed() => RenderTexture?.Dispose();

    private sealed class Stage
    {
        public int Layer { get; set; } = HighestLayer;
        public Vector3 Offset { get; set; } = new(500, 500, 0);
        public Vector3 Step { get; set; } = new(20, 0, 0);
        public int Counter { get; set; }
    }
}
