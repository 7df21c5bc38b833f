/*
 * Stages the two flights of a level by moving the board's node through AirbusController.
 * ShowAirbus flies it in while the camera zooms, then asks for the booster bar and opens the roof.
 * WaitingFinish hides the bar, cheers, closes the roof and flies the board away. Construct has to
 * run before either. Zooms and the departing flight are started without being awaited, so they
 * overlap the steps that follow.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Directs the airplane's arrival at the start of a level and its departure after a win.</summary>
public sealed class AirbusBehaviorController : Component
{
    public const string GameCameraId = "GameCameraId";

    private const float CelebrationFade = 1;

    private BoardSettings _boardSettings = null!;
    private Camera _camera = null!;
    private SessionConfig _sessionConfig = null!;
    private AudioService _audioService = null!;
    private CellsContainer _cellsContainer = null!;
    private CancellationToken _cancellationToken;

    /// <summary>Whether the booster bar is to be shown, and whether at once.</summary>
    public event Action<bool, bool>? OnChangeBoosterHudState;

    public required Node StartAirbusPosition { get; init; }

    public required Node FinishAirbusPosition { get; init; }

    /// <summary>Seconds of each flight.</summary>
    public required float Duration { get; init; }

    public required Curve ShowSpeedCurve { get; init; }

    public required Curve HideSpeedCurve { get; init; }

    public required Curve XPositionCurve { get; init; }

    public required Curve YPositionCurve { get; init; }

    /// <summary>Seconds from the win to the cheering.</summary>
    public float CongratsDelay { get; init; } = 0.75f;

    /// <summary>Seconds of cheering.</summary>
    public float BeforeFinishMoveDelay { get; init; } = 1.5f;

    /// <summary>Seconds from the start of the closing to the start of the flight.</summary>
    public float MoveDelay { get; init; } = 0.4f;

    /// <summary>The share of the camera's size that the departure adds to it.</summary>
    public required float FinishZoomPercent { get; init; }

    public float CameraZoomSpeed { get; init; } = 1;

    public required float CameraZoomStartDuration { get; init; }

    public required float CameraZoomFinishDuration { get; init; }

    /// <summary>
    /// Comes from the board settings, so it can't be read before Construct.
    /// </summary>
    public AirbusController AirbusController => _boardSettings.AirbusController;

    private Node Board => _boardSettings.Board.Node;

    public void Construct(
        BoardSettings boardSettings,
        [Id(GameCameraId)] Camera camera,
        CancellationToken cancellationToken,
        SessionConfig sessionConfig,
        AudioService audioService,
        CellsContainer cellsContainer
    )
    {
        (_boardSettings, _camera, _cancellationToken) = (boardSettings, camera, cancellationToken);
        (_sessionConfig, _audioService, _cellsContainer) = (sessionConfig, audioService, cellsContainer);
    }

    /// <summary>The arrival. It ends when the roof is open.</summary>
    public async Task ShowAirbus()
    {
        // Must precede Fly, which takes the board's present position as its start.
        Board.Position = StartAirbusPosition.Position;
        var fitter = _camera.Node.Get<CameraSizeFitter>()!;
        fitter.MoveCameraPosition(_boardSettings.Rows, CameraZoomSpeed, CameraZoomStartDuration);
        // Arguments are evaluated from left to right, so the zoom starts from the size the camera
        // had before the fitter is asked for the target.
        CameraZoom(_camera.OrthographicSize, fitter.ResizeCameraToFitPoints(), CameraZoomStartDuration, delay: 0)
            .Forget();
        await Fly(Vector3.Zero, ShowSpeedCurve, delay: 0);
        // The level may have been left during the flight; then neither the bar nor the roof is
        // touched.
        if (_cancellationToken.IsCancellationRequested || IsDestroyed)
            return;

        OnChangeBoosterHudState?.Invoke(true, false);
        await AirbusController.Open();
    }

    /// <summary>The cheering and the departure. It ends quietly when the level is left.</summary>
    public async Task WaitingFinish()
    {
        OnChangeBoosterHudState?.Invoke(false, false);
        // Nothing has been started yet, so a cancelled wait can simply return.
        if (!await TryWait(CongratsDelay))
            return;

        Cheer();
        // A wait cancelled here skips the departure but still goes on to stop the sound.
        if (await TryWait(BeforeFinishMoveDelay))
        {
            Depart();
            // Depart returns at once, so this wait is what keeps the task and the celebration
            // sound going while the airplane leaves.
            await TryWait(_sessionConfig.AirbusFinishedTime);
        }

        // Stands outside the condition because Cheer has started the sound on both paths.
        _audioService.StopSound(VedudarerSounds.Celebration, CelebrationFade).Forget();
    }

    /// <summary>
    /// Both sizes are fixed by the caller, so a change made to the camera meanwhile is overwritten
    /// by the next step.
    /// </summary>
    public async Task CameraZoom(float currentCameraSize, float targetCameraSize, float duration, float delay)
    {
        // Without a delay the zoom begins within the call itself. A delay that is cancelled leaves
        // the camera as it was.
        if (delay > 0 && !await TryWait(delay))
            return;

        // The step is scaled by CameraZoomSpeed, so duration counts real seconds only at a speed
        // of 1. The exact target is written only when the timeline returns true, and the camera's
        // destruction is what it is told to watch for.
        if (
            await Timeline.Play(
                duration,
                () => CameraZoomSpeed * Clock.DeltaTime,
                () => _camera.IsDestroyed,
                t => _camera.OrthographicSize = Maths.Lerp(currentCameraSize, targetCameraSize, t)
            )
        )
            _camera.OrthographicSize = targetCameraSize;
    }

    private void Cheer()
    {
        _audioService.PlaySound(VedudarerSounds.Celebration).Forget();
        // Picks the passengers out of all the cells by type; other cell objects are passed over.
        foreach (var passenger in _cellsContainer.OfType<CharacterCellObject>())
            passenger.ShowCongrats();
    }

    private void Depart()
    {
        // A size of 10 and a FinishZoomPercent of 0.2 give a target of 12.
        CameraZoom(
                _camera.OrthographicSize,
                _camera.OrthographicSize * (1 + FinishZoomPercent),
                CameraZoomFinishDuration,
                delay: 0
            )
            .Forget();
        _boardSettings.NumberingController.ConsistentDestroy();
        AirbusController.Close();
        // The zoom and the closing start now, but the flight waits for MoveDelay, which gives the
        // roof time to move first.
        Fly(FinishAirbusPosition.Position, HideSpeedCurve, MoveDelay).Forget();
    }

    /// <summary>
    /// The start is read when this is called, not when the delay is over.
    /// </summary>
    private Task Fly(Vector3 to, Curve speedCurve, float delay) =>
        AirbusController.Move(Board, Board.Position, to, Duration, speedCurve, XPositionCurve, YPositionCurve, delay);

    /// <summary>
    /// Turns cancellation into false instead of an exception, so callers must check the result
    /// before they go on.
    /// </summary>
    private async Task<bool> TryWait(float seconds) => !await Wait.Seconds(seconds, _cancellationToken).WasCanceled();
}
