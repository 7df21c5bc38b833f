namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Sits inside a page's scroll view, and gives each gesture wholly to that view or wholly to the strip of pages.</summary>
public sealed class NavigatorInputScrollHelper : Component, IDragHandler
{
    private IDragHandler? _taker;
    private PointerEvent? _lastPointer;

    public required ScrollView ParentScrollRect { get; init; }

    /// <summary>The nearest one above, unless another is given.</summary>
    public NavigatorInput? NavigatorInput
    {
        get => field ?? Node.GetInParents<NavigatorInput>();
        init;
    }

    public void OnPotentialDrag(PointerEvent pointer) => ParentScrollRect.OnPotentialDrag(pointer);

    public void OnBeginDrag(PointerEvent pointer) => _taker = null;

    public void OnDrag(PointerEvent pointer)
    {
        _lastPointer = pointer;
        if (_taker is null)
        {
            _taker = TakerOf(Vector2.Abs(pointer.Delta));
            _taker?.OnBeginDrag(pointer);
        }

        _taker?.OnDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        var taker = _taker;
        _taker = null;
        taker?.OnEndDrag(pointer);
    }

    protected override void OnDisabled()
    {
        if (_lastPointer is not null)
            OnEndDrag(_lastPointer);
    }

    private IDragHandler? TakerOf(Vector2 step) =>
        step.X > step.Y ? NavigatorInput
        : step.X < step.Y ? ParentScrollRect
        : null;
}
