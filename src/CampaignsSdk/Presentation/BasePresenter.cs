/*
 * Fades a creative in and out through its canvas group and passes on clicks. Show attaches
 * listeners, activates the node, fades in and then starts the close button's delay; Hide undoes
 * this in turn. Both fades share one slot, so starting one cancels the other, and the cancelled
 * call returns without its final steps. Subclasses supply the controls and may extend the four
 * hooks.
 */
namespace Dodirov.Ruduzira;

/// <summary>The SDK's own way to show a creative: a fade in, a close button that may come late, and a fade out.</summary>
public abstract class BasePresenter<T> : Component, IPresenter<T>
    where T : class
{
    private const float CloseButtonFadeTime = 0.35f;

    /// <summary>
    /// Cleared rather than disposed of on hiding, so the same presenter can be shown again.
    /// </summary>
    private readonly CompositeDisposable _listeners = [];
    private readonly SerialDisposable _fade = new();
    private readonly SerialDisposable _closeButtonReveal = new();

    public event Action<int>? OnItemClicked;
    public event Action<bool>? OnCloseRequested;

    public required CanvasGroup Group { get; init; }
    public float AppearTime { get; init; } = 0.25f;
    public float DisappearTime { get; init; } = 0.25f;

    public T? Creative { get; set; }

    /// <summary>The close button, the item buttons and the parts that take the screen's colour; none when the creative has none.</summary>
    protected abstract CreativeControls? Controls { get; }

    public async Task Show(CampaignScreen screen)
    {
        PrepareForShow(screen);
        Node.Active = true;
        // Cancelled means that a newer Show or Hide now owns the fade, so this call must not touch
        // the node any more.
        if (await FadePresenter(0, 1, AppearTime).WasCanceled())
            return;

        // The delay starts after the fade in: with a timeout of 3 and the default 0.25, the button
        // begins to appear about 3.25 seconds after Show. It isn't awaited, so Show ends earlier.
        if (Controls?.CloseButton is { } button)
            ShowCloseButton(button, screen.ButtonCloseTimeout, Restart(_closeButtonReveal)).Forget();
        ShowPostprocessor();
    }

    public async Task Hide()
    {
        PrepareForHide();
        // Cancels a pending reveal, which could otherwise bring the button back during the fade
        // out.
        _closeButtonReveal.Disposable = null;
        if (await FadePresenter(1, 0, DisappearTime).WasCanceled())
            return;

        Node.Active = false;
        HidePostprocessor();
    }

    protected virtual void PrepareForShow(CampaignScreen screen)
    {
        if (Controls is not { } controls)
            return;

        if (controls.CloseButton is { } close)
        {
            close.Clicked.Subscribe(_ => OnCloseRequested?.Invoke(true)).AddTo(_listeners);
            close.SetAlpha(screen.ButtonCloseTimeout > 0 ? 0 : 1);
        }

        // The index has its own copy in each pass, so a handler reports its own button, counted
        // from 0.
        foreach (var (index, item) in controls.ItemsButtons.Index())
            item.Clicked.Subscribe(_ => OnItemClicked?.Invoke(index)).AddTo(_listeners);
        screen.Paint(controls.ColoredParts, controls.OpacityParts);
    }

    protected virtual void ShowPostprocessor() { }

    /// <summary>
    /// An override has to call this one, or the listeners pile up and one click after a second Show
    /// is reported twice.
    /// </summary>
    protected virtual void PrepareForHide() => _listeners.Clear();

    protected virtual void HidePostprocessor() { }

    /// <summary>Cancels what ran in the slot, and gives the token for what runs in it next.</summary>
    private static CancellationToken Restart(SerialDisposable slot)
    {
        var next = new CancellationDisposable();
        slot.Disposable = next;
        return next.Token;
    }

    private static async Task Fade(Action<float> setAlpha, float from, float to, float time, CancellationToken token)
    {
        // With a time of 0.25 and frames of 0.1, the alpha is set at fractions 0, 0.4 and 0.8. A
        // time of zero skips the loop, and with it the division.
        for (var elapsed = 0f; elapsed < time; elapsed += Clock.DeltaTime)
        {
            setAlpha(Maths.Lerp(from, to, elapsed / time));
            await Wait.Yield(token);
        }

        // The loop stops short of the end value, so it is set here.
        setAlpha(to);
    }

    private static async Task ShowCloseButton(Button button, float timeout, CancellationToken token)
    {
        if (timeout > 0)
        {
            // Stays non-interactable through its own fade as well; clicks count only from the last
            // line on.
            button.Interactable = button.Node.Active = false;
            await Wait.Seconds(timeout, token);
            button.Node.Active = true;
            await Fade(button.SetAlpha, 0, 1, CloseButtonFadeTime, token);
        }

        button.SetAlpha(1);
        button.Interactable = button.Node.Active = true;
    }

    /// <summary>
    /// Restart runs before Fade begins, so the old fade is cancelled before the new one sets the
    /// alpha.
    /// </summary>
    private Task FadePresenter(float from, float to, float time) =>
        Fade(alpha => Group.Alpha = alpha, from, to, time, Restart(_fade));
}
