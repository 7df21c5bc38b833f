/*
 * Wires the five buttons to handler methods when the entry is created, and leaves it to a subclass
 * to say what moving, deleting and copying do. Selection is handled here only as far as the
 * background's colour goes; clearing the previous entry's colour is up to the caller, through
 * ResetButton.
 */
namespace LevelEditor.Scripts;

/// <summary>The title, the background and the five buttons of an entry in the list of levels.</summary>
public abstract class BaseLevelButton : Component
{
    public required Text LevelInfo { get; init; }
    public required Image Background { get; init; }
    public required Color SelectedColor { get; init; }
    public required Color NormalColor { get; init; }
    public required Button SelectButton { get; init; }
    public required Button UpButton { get; init; }
    public required Button DownButton { get; init; }
    public required Button DeleteButton { get; init; }
    public required Button CopyButton { get; init; }

    public string InfoText
    {
        get => LevelInfo.Value;
        protected set => LevelInfo.Value = value;
    }

    /// <summary>
    /// An override has to call this, or the chosen entry doesn't take the selected colour.
    /// </summary>
    public virtual void OnClickLevel() => ButtonState(true);

    public virtual void ResetButton() => ButtonState(false);

    public void ButtonState(bool state) => Background.Color = state ? SelectedColor : NormalColor;

    /// <summary>Releases what the entry holds once it is destroyed.</summary>
    protected virtual void Dispose() { }

    protected abstract void OnClickDown();

    protected abstract void OnClickUp();

    protected abstract void OnClickDelete();

    protected abstract void OnClickCopyLevel();

    /// <summary>
    /// A subclass that overrides this has to call it, or its buttons do nothing. The lambdas call
    /// the virtual methods, so the subclass's own versions run.
    /// </summary>
    protected override void OnCreated()
    {
        SelectButton.Clicked.Subscribe(_ => OnClickLevel());
        DownButton.Clicked.Subscribe(_ => OnClickDown());
        UpButton.Clicked.Subscribe(_ => OnClickUp());
        DeleteButton.Clicked.Subscribe(_ => OnClickDelete());
        CopyButton.Clicked.Subscribe(_ => OnClickCopyLevel());
    }

    protected override void OnDestroyed() => Dispose();
}
