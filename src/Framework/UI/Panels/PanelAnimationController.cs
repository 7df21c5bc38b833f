/*
 * Drives a panel from Hide through Showing, Show and Hiding back to Hide, and calls the panel's
 * initialize and deInitialize along the way. Each show or hide has its own cancellation token, and
 * whoever interrupts it cancels that token and takes over the state. Setting the state runs
 * observers at once, and they may call back in here, so the code checks the token or the show
 * count again after such points.
 */
using static Dodirov.Core.Panel;

namespace Dodirov.Core;

/// <summary>The state machine of one panel. However a show ends, the panel is de-initialised exactly once for it.</summary>
internal sealed class PanelAnimationController(Panel panel, Func<Task> initialize, Action deInitialize)
{
    private readonly ReactiveProperty<PanelState> _state = new(PanelState.Hide);
    private CancellationTokenSource? _animation;
    /// <summary>
    /// Counts the shows and so identifies the current one: a changed count tells a method that a
    /// newer show has begun.
    /// </summary>
    private int _shows;
    private bool _isInitialized;

    public ReadOnlyReactiveProperty<PanelState> State => _state;

    public async Task ShowAsync()
    {
        if (_state.Value != PanelState.Hide || panel.IsDestroyed)
            throw new InvalidOperationException($"Can't show Panel {panel.Node.Name} from state {_state.Value}");

        // An observer of Hide may show the panel again before the last show has been wound up.
        DeInitialize();
        // Registered only on the first show, so that destroying the panel aborts it once.
        if (_shows++ == 0)
            panel.DestroyToken.Register(Abort);

        var (cancellation, instant) = (BeginAnimation(), panel.InstantShow);
        _state.Value = PanelState.Showing;
        // An observer of Showing may have hidden the panel already, and then nothing has been
        // initialised yet.
        if (cancellation.IsCancellationRequested)
            return;

        panel.Node.Active = true;
        // Set before the call, so that a show interrupted or failing during initialisation is
        // still de-initialised.
        _isInitialized = true;
        await initialize();
        await Animate(
            animator => instant ? 0 : animator.ShowConfig.Delay,
            animator => animator.PlayShow(instant),
            animator => animator.IsShowed(),
            cancellation
        );
        if (!cancellation.IsCancellationRequested)
            _state.Value = PanelState.Show;
    }

    public async Task HideAsync()
    {
        var show = _shows;
        if (_state.Value == PanelState.Showing)
        {
            // Stops the show's animation and passes through Show, so that the hide starts from
            // there a frame later.
            _animation?.Cancel();
            _state.Value = PanelState.Show;
            await Wait.NextFrame();
        }

        // In that frame the panel may have been hidden and shown anew, and the new show must not
        // be hidden. If another call is already hiding it, this one just waits for the end.
        if (show == _shows)
            await (_state.Value == PanelState.Show ? PlayHide() : panel.WaitForState(PanelState.Hide));
    }

    public void Terminate()
    {
        if (_state.Value == PanelState.Hiding)
            EngineLog.Error("Panel state is hiding, and you are trying to terminate it.");
        else
            Abort();
    }

    public void Abort()
    {
        if (_state.Value == PanelState.Hide)
            return;

        _animation?.Cancel();
        _state.Value = PanelState.Hiding;
        ReachHide();
    }

    private async Task PlayHide()
    {
        var (cancellation, instant) = (BeginAnimation(), panel.InstantHide);
        _state.Value = PanelState.Hiding;
        try
        {
            await Animate(
                animator => instant ? 0 : animator.HideConfig.Delay,
                animator => animator.PlayHide(instant),
                animator => animator.IsHidden(),
                cancellation
            );
        }
        finally
        {
            // Runs even if an animator throws, so the panel doesn't stay in Hiding. After a
            // cancellation, Abort has already reached Hide.
            if (!cancellation.IsCancellationRequested)
                ReachHide();
        }
    }

    /// <summary>Starts each animator when its delay has passed, and waits until all are done.</summary>
    private async Task Animate(
        Func<PanelAnimator, float> delayOf,
        Action<PanelAnimator> play,
        Func<PanelAnimator, bool> isDone,
        CancellationToken cancellation
    )
    {
        // Delays count from this common start: with 0 and 0.5, the first plays at once and the
        // second in the first frame at or after half a second.
        var (waiting, start) = (panel.Animators.ToList(), Clock.Time);
        while (!cancellation.IsCancellationRequested)
        {
            foreach (var due in waiting.FindAll(animator => delayOf(animator) <= Clock.Time - start))
            {
                play(due);
                waiting.Remove(due);
            }

            if (waiting.Count == 0 && panel.Animators.All(isDone))
                return;
            // Takes no token, so a cancellation ends the loop quietly instead of throwing. Callers
            // therefore check the token afterwards.
            await Wait.NextFrame(CancellationToken.None);
        }
    }

    private CancellationToken BeginAnimation() => (_animation = new CancellationTokenSource()).Token;

    private void ReachHide()
    {
        var show = _shows;
        _state.Value = PanelState.Hide;
        // If an observer of Hide has begun a new show, ShowAsync has already wound up the old one,
        // and doing it here would hit the new one.
        if (show == _shows)
            DeInitialize();
    }

    private void DeInitialize()
    {
        if (!_isInitialized)
            return;

        // Cleared first, so that a nested call does nothing.
        _isInitialized = false;
        deInitialize();
    }
}
