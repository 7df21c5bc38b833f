namespace Dodirov.Engine;

/// <summary>A number in a range, set by pressing or dragging along a horizontal track.</summary>
public class Slider : Control, IDragHandler
{
    private readonly Subject<float> _valueChanged = new();
    private float _value;

    public float Min { get; init; }

    public float Max { get; init; } = 1;

    public bool WholeNumbers { get; init; }

    /// <summary>Reaches from its parent's left edge to the value.</summary>
    public RectNode? Fill { get; init; }

    /// <summary>Stands at the value. Its parent is the track.</summary>
    public RectNode? Handle { get; init; }

    /// <summary>In an initialiser it comes after the range.</summary>
    public float Value
    {
        get => Math.Clamp(_value, Min, Max);
        set
        {
            var previous = Value;
            SetWithoutNotify(value);
            if (Value != previous)
                _valueChanged.OnNext(Value);
        }
    }

    /// <summary>Emits changes only.</summary>
    public Observable<float> ValueChanged => _valueChanged;

    private RectNode Track => (Handle ?? Fill)?.Parent as RectNode ?? RectNode;

    public void SetWithoutNotify(float value)
    {
        _value = WholeNumbers ? MathF.Round(value) : value;
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer))
            Value = Maths.Lerp(
                Min,
                Max,
                Maths.InverseLerp(Track.Rect.Min.X, Track.Rect.Max.X, pointer.PositionIn(Track).X)
            );
    }

    protected override void OnCreated() => Show();

    private void Show()
    {
        var share = Maths.InverseLerp(Min, Max, Value);
        if (Fill is not null)
            SpanAnchors(Fill, 0, share);
        if (Handle is not null)
            SpanAnchors(Handle, share, share);
    }

    private static void SpanAnchors(RectNode node, float from, float to) =>
        (node.AnchorMin, node.AnchorMax) = (node.AnchorMin with { X = from }, node.AnchorMax with { X = to });
}
