using System.Runtime.InteropServices;

namespace Dodirov.Engine;

/// <summary>The one order of everything that is shown: camera by camera, then the overlay canvases.</summary>
public sealed class DrawOrder
{
    /// <summary>Among equal orders, a canvas that fills the screen is in front of all the world.</summary>
    private const float ScreenDepth = float.NegativeInfinity;

    private readonly List<DrawItem> _items = [];
    private readonly List<SortKey> _keys = [];
    private readonly List<DrawItem> _masks = [];
    private Camera? _camera;
    private bool _isSorted;

    internal DrawOrder() { }

    /// <summary>Back to front.</summary>
    internal ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    internal ReadOnlySpan<DrawItem> Masks => CollectionsMarshal.AsSpan(_masks);

    /// <summary>Everything on the screen as the scenes stand now, the front-most first. Fully faded things are included.</summary>
    public static List<DrawItem> FrontToBack()
    {
        var order = new DrawOrder();
        List<DrawItem> all = [];
        foreach (var camera in Cameras.OnScreen.Append(null))
        {
            order.Collect(camera);
            all.AddRange(order.Items);
        }

        all.Reverse();
        return all;
    }

    /// <summary>Finds what a camera shows; with none, what the overlay canvases show.</summary>
    internal void Collect(Camera? camera)
    {
        (_camera, _isSorted) = (camera, true);
        _items.Clear();
        _keys.Clear();
        _masks.Clear();

        for (var i = 0; i < Scenes.Loaded.Count; i++)
            Visit(Scenes.Loaded[i]);
        Visit(Scenes.Persistent);

        if (!_isSorted)
            CollectionsMarshal.AsSpan(_keys).Sort(CollectionsMarshal.AsSpan(_items));
    }

    private void Visit(Scene scene)
    {
        foreach (var root in scene.RootList)
            Visit(root, new Inherited { Alpha = 1 });
    }

    private void Visit(Node node, Inherited state)
    {
        if (!node.IsActiveInScene)
            return;

        var components = node.Components;
        if (node is RectNode && !Inherit(node, ref state))
            return;

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Drawable { IsRunning: true } drawable)
                Consider(drawable, state);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], state);
    }

    /// <returns>False when a canvas that is switched off hides the node and all below it.</returns>
    private bool Inherit(Node node, ref Inherited state)
    {
        if (node.Get<Canvas>() is { } canvas)
        {
            if (!canvas.Enabled)
                return false;
            Enter(canvas, ref state);
        }

        if (node.Get<CanvasGroup>() is { Enabled: true } group)
            state.Alpha = group.Alpha * (group.IgnoreParentGroups ? 1 : state.Alpha);

        if (node.Get<ClipMask>() is { Enabled: true } clip)
            (clip.Outer, state.Clip) = (state.Clip, clip);
        return true;
    }

    private void Enter(Canvas canvas, ref Inherited state)
    {
        if (state.Root is null || canvas.OverrideSorting)
            (state.SortingOrder, state.Clip) = (canvas.SortingOrder, null);

        var root = state.Root ??= canvas;
        var isInWorld = root.RenderMode == CanvasRenderMode.World;
        var isOurs = isInWorld ? _camera is not null : root.ViewCamera == _camera;
        state.IsShown = isOurs && _camera?.Sees(canvas.Node.Layer) != false;
        state.Depth = isInWorld ? root.Node.Position.Z : ScreenDepth;
    }

    private void Consider(Drawable drawable, in Inherited state)
    {
        if (drawable is SpriteMask)
        {
            var camera = state.Root is { RenderMode: not CanvasRenderMode.World } root ? root.ViewCamera : _camera;
            _masks.Add(new DrawItem(drawable, camera, 0, 1, null));
        }
        else if (drawable is Renderer renderer && (state.Root is null || !renderer.JoinsCanvas))
        {
            if (_camera?.Sees(renderer.Node.Layer) == true)
                Add(new DrawItem(renderer, _camera, renderer.SortingOrder, 1, null), renderer.Node.Position.Z);
        }
        else if (state.IsShown)
            Add(new DrawItem(drawable, _camera, state.SortingOrder, state.Alpha, state.Clip), state.Depth);
    }

    private void Add(in DrawItem item, float depth)
    {
        var key = new SortKey(item.SortingOrder, depth, _keys.Count);
        _isSorted &= _keys.Count == 0 || _keys[^1].CompareTo(key) < 0;
        _keys.Add(key);
        _items.Add(item);
    }

    /// <summary>What a node takes from the canvases, groups and masks above it.</summary>
    private record struct Inherited(
        Canvas? Root,
        bool IsShown,
        int SortingOrder,
        float Depth,
        float Alpha,
        ClipMask? Clip
    );

    private readonly record struct SortKey(int Order, float Depth, int Sequence) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Sequence.CompareTo(other.Sequence);
    }
}
