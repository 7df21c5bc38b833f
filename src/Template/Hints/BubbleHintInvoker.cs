/*
 * Counts idle time and turns it into bubbles, one at a time. OnStarted picks the settings,
 * OnEnabled starts the count, and Update adds to it until the wait for the next bubble is over.
 * ShowBubble then stops the count, creates the bubble as a child and sets it up, and the bubble's
 * OnHide starts the count again.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Shows a bubble at its node when the player has left the screen alone for a while, a few times at most.</summary>
public sealed class BubbleHintInvoker : Component
{
    private ILocalizer _localizer = null!;
    private Camera _systemCamera = null!;
    private IRemoteConfig? _remoteConfig;
    private EventService _events = null!;
    private PanelsConfig _panels = null!;
    private BubbleHintModel _model = null!;
    private BubbleHintController? _bubble;
    private int _openCount;

    /// <summary>None while nothing is waited for.</summary>
    private float? _idleTime;

    /// <summary>The remote value whose text replaces the default settings.</summary>
    public string? RemoteKey { get; init; }

    public required BubbleHintModel DefaultBubbleHintModel { get; init; }

    /// <summary>
    /// A remote model replaces the default one whole: a text with only ShowLimit takes the rest
    /// from the initial values of BubbleHintModel, not from DefaultBubbleHintModel. A missing or
    /// unreadable text leads to the default.
    /// </summary>
    protected override void OnStarted() => _model = LoadRemoteModel() ?? DefaultBubbleHintModel;

    protected override void OnEnabled()
    {
        if (!_bubble.IsAlive())
            RestartWait();
    }

    protected override void Update()
    {
        if (_idleTime is null || _openCount >= _model.ShowLimit)
            return;

        _idleTime = Input.IsHeld(PointerButton.Left) ? 0 : _idleTime + Clock.DeltaTime;
        if (_idleTime > (_openCount == 0 ? _model.ShowTimeout : _model.ShowTimeStep))
            ShowBubble().Forget();
    }

    private void Construct(
        ILocalizer localizer,
        [Id(BaseApp.SystemCameraId)] Camera systemCamera,
        EventService events,
        PanelsConfig panels,
        IRemoteConfig? remoteConfig = null
    ) =>
        (_localizer, _systemCamera, _events, _panels, _remoteConfig) = (
            localizer,
            systemCamera,
            events,
            panels,
            remoteConfig
        );

    private BubbleHintModel? LoadRemoteModel() =>
        !string.IsNullOrEmpty(RemoteKey) && _remoteConfig?.TryGetValue(RemoteKey, out string? text) == true
            ? BubbleHintModel.TryParse(text)
            : null;

    private void RestartWait() => _idleTime = 0;

    private async Task ShowBubble()
    {
        // Emptied before the load is awaited, or Update would start another bubble in each frame
        // of the loading.
        _idleTime = null;
        var template = await _panels.BubbleHintController.LoadAssetReference<NodeTemplate>();
        if (IsDestroyed)
            return;

        var bubble = _bubble =
            template?.Instantiate(Node).Get<BubbleHintController>()
            ?? throw new InvalidOperationException("HintController is null");
        bubble.AddButtonClickEvent(() => _events.BubbleTap().Forget());
        // Subscribed before Setup, because Setup starts the timer that can hide the bubble.
        bubble.OnHide += RestartWait;
        _openCount++;
        await bubble.Setup(_model, _localizer, _systemCamera);
        bubble.Show();
    }
}
