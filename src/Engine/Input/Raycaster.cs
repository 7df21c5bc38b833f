namespace Dodirov.Engine;

/// <summary>
/// Relates points of the screen to nodes. Hits come in the order of drawing; a camera's colliders lie behind its canvases,
/// except those of a negative sorting order.
/// </summary>
public static class Raycaster
{
    private static readonly RunLocal<State> Current = new();

    /// <summary>Tells where something that is drawn over all the scenes keeps the pointer from them.</summary>
    internal static Predicate<Vector2>? Shield
    {
        get => Current.Value.Shield;
        set => Current.Value.Shield = value;
    }

    /// <summary>Converts through the node's canvas, or else through the front-most camera that sees it.</summary>
    public static Vector2 ScreenToWorld(Node node, Vector2 point) => CameraOf(node)?.ScreenToWorld(point) ?? point;

    /// <summary>
    /// The walk of the scenes that drew the last frame, while they still stand as it found them; a cast then takes it
    /// rather than walking them again.
    /// </summary>
    internal static DrawOrder? Walked
    {
        get => Current.Value.Walked;
        set => Current.Value.Walked = value;
    }

    /// <inheritdoc cref="ScreenToWorld"/>
    public static Vector2 WorldToScreen(Node node, Vector2 point) => CameraOf(node)?.WorldToScreen(point) ?? point;

    /// <summary>The hits, front first. The list holds until the next cast.</summary>
    internal static List<RaycastHit> Cast(Vector2 point)
    {
        var state = Current.Value;
        state.Hits.Clear();
        if (Shield?.Invoke(point) == true)
            return state.Hits;

        Layout.Flush();
        var order = state.Walked ?? state.Order;
        if (state.Walked is null)
            order.Walk();
        CastThrough(null, point, order, state.Hits);
        var cameras = Cameras.OnScreen;
        for (var i = cameras.Count - 1; i >= 0; i--)
            CastThrough(cameras[i], point, order, state.Hits);
        return state.Hits;
    }

    private static Camera? CameraOf(Node node) =>
        node.GetInParents<Canvas>() is { Root.RenderMode: not CanvasRenderMode.World } canvas
            ? canvas.ViewCamera
            : Cameras.OnScreen.LastOrDefault(camera => camera.Sees(node.Layer));

    private static void CastThrough(Camera? camera, Vector2 point, DrawOrder order, List<RaycastHit> hits)
    {
        order.Collect(camera, isForPointer: true);
        var items = order.Items;
        var index = items.Length - 1;
        for (; index >= 0 && items[index].SortingOrder >= 0; index--)
            CastAt(items[index], point, order, hits);
        if (camera is not null)
            CastAtColliders(camera, camera.ScreenToWorld(point), hits);
        for (; index >= 0; index--)
            CastAt(items[index], point, order, hits);
    }

    private static void CastAt(in DrawItem item, Vector2 point, DrawOrder order, List<RaycastHit> hits)
    {
        if (
            item.Drawable is Graphic { RaycastTarget: true, IsRunning: true, Node: RectNode node } graphic
            && node.Covers(node.Rect, item.ToWorld(point))
            && item.ClipContains(point)
            && CanvasGroup.AllowRaycasts(node)
            && !(graphic.IsCutByMasks && IsCutAt(order.Masks, point))
        )
            hits.Add(new RaycastHit(graphic));
    }

    /// <summary>Where a hole is cut out of a graphic, the pointer goes through to what lies under it.</summary>
    private static bool IsCutAt(ReadOnlySpan<DrawItem> masks, Vector2 point)
    {
        foreach (ref readonly var mask in masks)
        {
            if (mask.Drawable.Node is RectNode hole && hole.Covers(hole.Rect, mask.ToWorld(point)))
                return true;
        }

        return false;
    }

    private static void CastAtColliders(Camera camera, Vector2 worldPoint, List<RaycastHit> hits)
    {
        var first = hits.Count;
        foreach (var collider in BoxCollider.Running)
        {
            if (!collider.Contains(worldPoint) || !camera.Sees(collider.Node.Layer))
                continue;

            var place = first;
            while (place < hits.Count && ((BoxCollider)hits[place].Target).Z < collider.Z)
                place++;
            hits.Insert(place, new RaycastHit(collider));
        }
    }

    private sealed class State
    {
        public DrawOrder Order { get; } = new();
        public List<RaycastHit> Hits { get; } = [];
        public Predicate<Vector2>? Shield { get; set; }
        public DrawOrder? Walked { get; set; }
    }
}
