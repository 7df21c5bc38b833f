using System.Runtime.InteropServices;

namespace Dodirov.Engine;

/// <summary>
/// The one order of everything that is shown: camera by camera, then the overlay canvases. The scenes are walked once, by
/// <see cref="Walk"/>, for all the cameras that then <see cref="Collect"/> from it what they show.
/// </summary>
public sealed class DrawOrder
{
    /// <summary>Among equal orders, a canvas that fills the screen is in front of all the world.</summary>
    private const float ScreenDepth = float.NegativeInfinity;

    private readonly List<Seen> _seen = [];
    private readonly List<DrawItem> _items = [];
    private readonly List<SortKey> _keys = [];
    private readonly List<DrawItem> _masks = [];
    private bool _isSorted;

    internal DrawOrder() { }

    /// <summary>Back to front.</summary>
    internal ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    internal ReadOnlySpan<DrawItem> Masks => CollectionsMarshal.AsSpan(_masks);

    /// <summary>Everything on the screen as the scenes stand now, the front-most first. Fully faded things are included.</summary>
    public static List<DrawItem> FrontToBack()
    {
        var order = new DrawOrder();
        order.Walk();
        List<DrawItem> all = [];
        foreach (var camera in Cameras.OnScreen.Append(null))
        {
            order.Collect(camera);
            all.AddRange(order.Items);
        }

        all.Reverse();
        return all;
    }

    /// <summary>Finds every drawable that is running in the scenes as they stand now, with what it takes from above.</summary>
    internal void Walk()
    {
        _seen.Clear();
        for (var i = 0; i < Scenes.Loaded.Count; i++)
            Visit(Scenes.Loaded[i]);
        Visit(Scenes.Persistent);
    }

    /// <summary>Picks from the last <see cref="Walk"/> what a camera shows; with none, what the overlay canvases show.</summary>
    /// <param name="isForPointer">Leaves out all but the masks and the graphics that the pointer can hit, the rest in the same order.</param>
    internal void Collect(Camera? camera, bool isForPointer = false)
    {
        _isSorted = true;
        _items.Clear();
        _keys.Clear();
        _masks.Clear();

        foreach (ref readonly var seen in CollectionsMarshal.AsSpan(_seen))
        {
            if (!isForPointer || seen.Drawable is SpriteMask or Graphic { RaycastTarget: true })
                Consider(seen, camera);
        }

        if (!_isSorted)
            CollectionsMarshal.AsSpan(_keys).Sort(CollectionsMarshal.AsSpan(_items));
    }

    private void Visit(Scene scene)
    {
        foreach (var root in scene.RootList)
            Visit(root, new Inherited { Alpha = 1, Layer = Layers.Default });
    }

    private void Visit(Node node, Inherited state)
    {
        if (!node.IsActiveInScene)
            return;

        if (node.OwnLayer >= 0)
            state.Layer = node.OwnLayer;

        var components = node.ComponentList;
        if (node is RectNode && !Inherit(components, ref state))
            return;

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Drawable { IsRunning: true } drawable)
                _seen.Add(new Seen(drawable, state));
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], state);
    }

    /// <returns>False when a canvas that is switched off hides the node and all below it.</returns>
    private static bool Inherit(List<Component> components, ref Inherited state)
    {
        var (canvas, group, clip) = ((Canvas?)null, (CanvasGroup?)null, (ClipMask?)null);
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas found:
                    canvas ??= found;
                    break;
                case CanvasGroup found:
                    group ??= found;
                    break;
                case ClipMask found:
                    clip ??= found;
                    break;
            }
        }

        if (canvas is not null)
        {
            if (!canvas.Enabled)
                return false;
            Enter(canvas, ref state);
        }

        if (group is { Enabled: true })
            state.Alpha = group.Alpha * (group.IgnoreParentGroups ? 1 : state.Alpha);

        if (clip is { Enabled: true })
            (clip.Outer, state.Clip) = (state.Clip, clip);
        return true;
    }

    private static void Enter(Canvas canvas, ref Inherited state)
    {
        if (state.Root is null || canvas.OverrideSorting)
            (state.SortingOrder, state.Clip) = (canvas.SortingOrder, null);

        var root = state.Root ??= canvas;
        state.CanvasLayer = state.Layer;
        state.Depth = root.RenderMode == CanvasRenderMode.World ? root.Node.Position.Z : ScreenDepth;
    }

    private void Consider(in Seen seen, Camera? camera)
    {
        var (drawable, state) = (seen.Drawable, seen.State);
        if (drawable is SpriteMask)
        {
            var maskCamera = state.Root is { RenderMode: not CanvasRenderMode.World } root ? root.ViewCamera : camera;
            _masks.Add(new DrawItem(drawable, maskCamera, 0, 1, null));
        }
        else if (drawable is Renderer renderer && (state.Root is null || !renderer.JoinsCanvas))
        {
            if (camera?.Sees(state.Layer) == true)
                Add(new DrawItem(renderer, camera, renderer.SortingOrder, 1, null), renderer.Node.Position.Z);
        }
        else if (IsShown(state, camera))
            Add(new DrawItem(drawable, camera, state.SortingOrder, state.Alpha, state.Clip), state.Depth);
    }

    /// <summary>A world canvas is shown by every camera that sees its layer; another canvas by its own camera, or the overlay.</summary>
    private static bool IsShown(in Inherited state, Camera? camera)
    {
        if (state.Root is not { } root)
            return false;

        var isOurs = root.RenderMode == CanvasRenderMode.World ? camera is not null : root.ViewCamera == camera;
        return isOurs && camera?.Sees(state.CanvasLayer) != false;
    }

    private void Add(in DrawItem item, float depth)
    {
        var key = new SortKey(item.SortingOrder, depth, _keys.Count);
        _isSorted &= _keys.Count == 0 || _keys[^1].CompareTo(key) < 0;
        _keys.Add(key);
        _items.Add(item);
    }

    /// <summary>What a node takes from the canvases, groups and masks above it, and the layer it is on.</summary>
    private record struct Inherited(
        Canvas? Root,
        int Layer,
        int CanvasLayer,
        int SortingOrder,
        float Depth,
        float Alpha,
        ClipMask? Clip
    );

    private readonly record struct Seen(Drawable Drawable, Inherited State);

    private readonly record struct SortKey(int Order, float Depth, int Sequence) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Sequence.CompareTo(other.Sequence);
    }
}
