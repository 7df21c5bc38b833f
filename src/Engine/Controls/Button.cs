namespace Dodirov.Engine;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IPointerClickHandler
{
    private readonly Subject<Unit> _clicked = new();

    public Observable<Unit> Clicked => _clicked;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
            Click();
    }

    /// <summary>Does what the user's click does, without asking whether the user could.</summary>
    public virtual void Click() => _clicked.OnNext(Unit.Default);
}
