/*
 * Starts the load of an icon when the graphics are set, and assigns the sprite when the load ends.
 */
namespace LevelEditor.Scripts;

/// <summary>A palette's button that loads the icon of its value.</summary>
public abstract class IconSelectableButton<TEnum> : SelectableButton<TEnum>
    where TEnum : struct, Enum
{
    private LevelEditorIconsConfig? _icons;
    private CancellationToken _cancellation;

    public void Construct(LevelEditorIconsConfig icons, CancellationToken cancellation) =>
        (_icons, _cancellation) = (icons, cancellation);

    protected abstract Task<Sprite?> LoadIcon(LevelEditorIconsConfig icons);

    protected override void SetGraphics() => ShowIcon().Forget();

    private async Task ShowIcon()
    {
        // Without a Construct call there is nothing to load from, and the present sprite stays.
        if (_icons is null)
            return;

        var icon = await LoadIcon(_icons);
        // The button may be destroyed or the token cancelled during the await, so both are checked
        // afterwards.
        if (!IsDestroyed && !_cancellation.IsCancellationRequested)
            Icon.Sprite = icon;
    }
}
