namespace Dodirov.Engine;

/// <summary>
/// A node with a rectangle, held in its parent's by two anchors (shares of the parent, (0, 0) at its bottom left).
/// Its origin is its pivot. A new one is a centred square of 100.
/// </summary>
public class RectNode(string name = "Rect") : Node(name)
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100);
    private float _z;

    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    /// <summary>The pivot's offset from where it would lie between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The bottom left corner's offset from the lower anchor. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's offset from the upper anchor. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect { get; private set; } = new(-50, -50, 100, 100);

    /// <summary>The rectangle's size. Setting it keeps the anchors and the pivot's place.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public Rect WorldRect => Rect.Transform(WorldMatrix);

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, _z);
        set
        {
            _z = value.Z;
            InvalidatePlacement();
            AnchoredPosition = value.XY() - AnchorPoint;
        }
    }

    private Rect ParentRect => (Parent as RectNode)?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => ParentRect.PointAt(AnchorMin) + AnchorSpan * Pivot;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        _sizeDelta = max - min;
        _anchoredPosition = min + _sizeDelta * Pivot;
        UpdateRect();
    }

    private protected override void OnReparented() => UpdateRect();

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;

        field = value;
        UpdateRect();
    }

    private void UpdateRect()
    {
        InvalidatePlacement();
        var size = AnchorSpan + SizeDelta;
        var rect = new Rect(-size * Pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        Raycaster.Walked = null;
        Layout.Invalidate(this);
        for (var i = 0; i < Children.Count; i++)
            (Children[i] as RectNode)?.UpdateRect();
        NotifyRunning(static component => component.NotifyRectChanged());
    }
}
