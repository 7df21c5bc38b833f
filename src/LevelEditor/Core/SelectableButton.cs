/*
 * Carries one enumeration value and reports its clicks to whoever subscribes, passing itself
 * along. A click changes nothing here: the owner answers by calling SelectState, which switches
 * the flag and the background together.
 */
namespace LevelEditor.Scripts;

/// <summary>A palette's button, which stands for one value of an enumeration.</summary>
public class SelectableButton<TEnum> : Component, IPointerClickHandler
    where TEnum : struct, Enum
{
    private readonly Subject<SelectableButton<TEnum>> _click = new();

    public required Image Icon { get; init; }

    public required Node SelectBackground { get; init; }

    /// <summary>Shows the value's name.</summary>
    public Text? Caption { get; init; }

    public TEnum Type { get; private set; }

    public bool ActiveState { get; private set; }

    public Observable<SelectableButton<TEnum>> ClickObservable => _click;

    public void OnPointerClick(PointerEvent? pointer) => _click.OnNext(this);

    public virtual void Initialize(TEnum type)
    {
        Type = type;
        Node.Name = type.ToString();
        Caption?.Value = Node.Name;
        // Comes last so that an override can already read Type and the node's name.
        SetGraphics();
    }

    public void SelectState(bool state) => ActiveState = SelectBackground.Active = state;

    protected virtual void SetGraphics() { }
}
