namespace Dodirov.Engine;

/// <summary>Slides content that is longer than its node, by drag and by wheel. The node needs a graphic to be hit, and a clip.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    /// <summary>The share of a fling's speed that is left after a second.</summary>
    private const float Glide = 0.05f;

    private const float SlowestGlide = 10;

    private float _offset;
    private float _velocity;
    private float _frameTravel;
    private float? _grabbedAt;

    /// <summary>A child that brings its own length. The view pins it to its top or left edge and stretches it across.</summary>
    public required RectNode Content { get; init; }

    public Axis Axis { get; init; } = Axis.Vertical;

    /// <summary>Spans the share of its parent that is in view; inactive while everything is.</summary>
    public RectNode? Thumb { get; init; }

    public float UnitsPerNotch { get; init; } = 120;

    /// <summary>How much of the content lies before the view's top or left edge.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            Layout.RebuildNow(Content);
            _velocity = 0;
            Slide(value);
        }
    }

    private float Length => Content.Size.Along(Axis);

    private float ViewLength => RectNode.Size.Along(Axis);

    /// <summary>Which way the content moves as the offset grows.</summary>
    private float Forward => Axis == Axis.Vertical ? 1 : -1;

    /// <summary>Scrolls as little as brings a node of the content into view.</summary>
    public void Reveal(RectNode item)
    {
        Layout.RebuildNow(Content);
        var (one, other) = (DepthOf(item.WorldRect.Min), DepthOf(item.WorldRect.Max));
        Offset = Math.Min(Math.Max(Offset, Math.Max(one, other) - ViewLength), Math.Min(one, other));
    }

    public void OnPotentialDrag(PointerEvent pointer) => _velocity = 0;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (IsRunning && pointer.Button == PointerButton.Left)
            _grabbedAt = TravelOf(pointer with { Position = pointer.Position - pointer.Delta });
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_grabbedAt is not { } previous)
            return;

        _grabbedAt = TravelOf(pointer);
        _frameTravel += _grabbedAt.Value - previous;
        Slide(_offset + _grabbedAt.Value - previous);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        _grabbedAt = null;
        if (pointer.Delta == Vector2.Zero)
            _velocity = 0;
    }

    public void OnWheel(Vector2 notches) => Offset -= notches.Y * UnitsPerNotch;

    protected override void OnCreated()
    {
        var across = Axis == Axis.Vertical ? Axis.Horizontal : Axis.Vertical;
        var topLeft = Vector2.UnitY;
        var length = Length;
        (Content.AnchorMin, Content.AnchorMax, Content.Pivot) = (
            topLeft.With(across, 0),
            topLeft.With(across, 1),
            topLeft
        );
        Content.SizeDelta = Vector2.Zero.With(Axis, length);
        Slide(_offset);
    }

    protected override void OnDisabled() => (_grabbedAt, _velocity) = (null, 0);

    protected override void LateUpdate()
    {
        var seconds = Clock.UnscaledDeltaTime;
        if (_grabbedAt is null)
            _velocity = Math.Abs(_velocity) < SlowestGlide ? 0 : _velocity * MathF.Pow(Glide, seconds);
        else if (seconds > 0)
            _velocity = (_velocity + _frameTravel / seconds) / 2;

        _frameTravel = 0;
        Slide(_grabbedAt is null ? _offset + _velocity * seconds : _offset);
    }

    private float TravelOf(PointerEvent pointer) => pointer.PositionIn(Node).Along(Axis) * Forward;

    private float DepthOf(Vector2 worldPoint) => -Content.ToLocal(worldPoint).Along(Axis) * Forward;

    private void Slide(float offset)
    {
        _offset = Math.Clamp(offset, 0, Math.Max(0, Length - ViewLength));
        Content.AnchoredPosition = Vector2.Zero.With(Axis, _offset * Forward);

        Thumb?.Active = Length > ViewLength;
        if (Thumb is not { Active: true })
            return;

        var (start, end) = (_offset / Length, (_offset + ViewLength) / Length);
        Thumb.AnchorMin = Thumb.AnchorMin.With(Axis, Axis == Axis.Vertical ? 1 - end : start);
        Thumb.AnchorMax = Thumb.AnchorMax.With(Axis, Axis == Axis.Vertical ? 1 - start : end);
    }
}
