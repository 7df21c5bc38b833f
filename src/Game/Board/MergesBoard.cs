/*
 * Steps reported by the game go into a queue, and a single loop takes them out and hands each to
 * the visualiser for its type. Construct has to run before Initialize, which subscribes to the
 * game; Dispose unsubscribes, then empties the containers and the queue. Visualisers receive the
 * board itself and reach the containers, factory and settings through it. The cancellation token
 * ends both the loop and the waits.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Plays the game's steps out on the scene, one after another in the order they were made.</summary>
public sealed class MergesBoard : IMergesBoard
{
    private readonly Queue<MergesStep> _steps = [];
    private MergesGame _mergeGame = null!;
    private AirbusBehaviorController _airbusBehaviorController = null!;

    /// <summary>Raised once for each step, a combined one included. For a move that is when its walk starts.</summary>
    public event Action<MergesStep>? OnVisualizationStepFinished;

    /// <summary>Raised when no step is left. Passengers may still be walking.</summary>
    public event Action? OnVisualizationFinished;

    public event Action<CellInfo>? OnCellRemoved;

    public event Action<CellInfo>? OnCellUpdated;

    /// <summary>
    /// Raised through OnPlaceRemove, so it concerns a seat and not a passenger; OnFeatUpdated pairs
    /// with OnPlaceUpdate in the same way.
    /// </summary>
    public event Action<CellInfo>? OnFeatRemoved;

    public event Action<CellInfo>? OnFeatUpdated;

    /// <summary>True while steps are waiting or playing, which is when the containers lag behind the game. A mere walk does not count.</summary>
    public bool IsPlayingSteps { get; private set; }

    /// <summary>
    /// Wider than IsPlayingSteps: a walk may outlast the step that started it, and the moving
    /// controller holds a value until the last walker has stopped.
    /// </summary>
    public bool Visualizing => IsPlayingSteps || BoardSettings.CellMovingController.Visualizing.Value is not null;

    /// <summary>
    /// The board itself only lowers this flag, in Initialize and Dispose; raising it is left to
    /// others.
    /// </summary>
    public bool IsGridInitialized { get; set; }

    public ReactiveProperty<bool> IsTerminate { get; set; } = new();

    public TimeScaleController TimeScaleController { get; private set; } = null!;

    public CancellationToken CancellationToken { get; private set; }

    public CellsContainer CellsContainer { get; private set; } = null!;

    public PlacesContainer PlacesContainer { get; private set; } = null!;

    public CellsFactory CellsFactory { get; private set; } = null!;

    public BoardSettings BoardSettings { get; private set; } = null!;

    public MergesConfig MergesConfig { get; private set; } = null!;

    public void Construct(
        MergesGame mergeGame,
        MergesConfig mergesConfig,
        BoardSettings boardSettings,
        CellsContainer cellsContainer,
        PlacesContainer placesContainer,
        CellsFactory cellsFactory,
        TimeScaleController timeScaleController,
        CancellationToken cancellationToken,
        AirbusBehaviorController airbusBehaviorController
    )
    {
        (_mergeGame, MergesConfig, BoardSettings) = (mergeGame, mergesConfig, boardSettings);
        (CellsContainer, PlacesContainer, CellsFactory) = (cellsContainer, placesContainer, cellsFactory);
        (TimeScaleController, CancellationToken, _airbusBehaviorController) = (
            timeScaleController,
            cancellationToken,
            airbusBehaviorController
        );
    }

    public void Initialize()
    {
        IsGridInitialized = false;
        _mergeGame.OnGameChanged += OnGameChanged;
    }

    public void Terminate() => IsTerminate.Value = true;

    public void Dispose()
    {
        IsPlayingSteps = false;
        // Unsubscribed before anything is cleared, so that no new step can enter the queue of a
        // board that is being emptied.
        _mergeGame.OnGameChanged -= OnGameChanged;
        BoardSettings.BackgroundController.ClearBackground();
        BoardSettings.NumberingController.Dispose();
        CellsContainer.Clear();
        PlacesContainer.Clear();
        _steps.Clear();
        IsGridInitialized = false;
    }

    /// <summary>Until the board is at rest or the level is left. It never throws.</summary>
    public async Task WaitVisualizing()
    {
        if (Visualizing)
            await Wait.While(() => Visualizing, CancellationToken).WasCanceled();
    }

    public void OnCellRemove(CellInfo info) => OnCellRemoved?.Invoke(info);

    public void OnPlaceRemove(CellInfo info) => OnFeatRemoved?.Invoke(info);

    public void OnCellUpdate(CellInfo info) => OnCellUpdated?.Invoke(info);

    public void OnPlaceUpdate(CellInfo info) => OnFeatUpdated?.Invoke(info);

    /// <summary>
    /// Changes without a step have nothing to show and are dropped. A step that arrives during
    /// playback is only queued, and the running loop picks it up.
    /// </summary>
    private void OnGameChanged(MergesAction action, MergesState prevState, MergesStep? step)
    {
        if (step is null)
            return;

        _steps.Enqueue(step);
        if (!IsPlayingSteps && !CancellationToken.IsCancellationRequested)
            VisualizeSteps().Forget();
    }

    /// <summary>
    /// IsPlayingSteps is set before the first await, so a second step reported right after the
    /// first finds it true and starts no second loop. Two loops would play steps at the same time
    /// and lose their order.
    /// </summary>
    private async Task VisualizeSteps()
    {
        IsPlayingSteps = true;
        while (_steps.TryDequeue(out var step))
        {
            await Wait.NextFrame(CancellationToken);
            await VisualizeStep(step);
            // VisualizeStep swallows a cancellation, so the token has to be checked here, or the
            // handlers would hear of a step after the level was left.
            CancellationToken.ThrowIfCancellationRequested();
            EngineLog.Guard(() => OnVisualizationStepFinished?.Invoke(step));
            // Checked again because a handler may itself have led to the level being left.
            CancellationToken.ThrowIfCancellationRequested();
        }

        // Lowered before the event, so that a handler sees the board as no longer playing and a
        // step made from within it starts a new loop.
        IsPlayingSteps = false;
        OnVisualizationFinished?.Invoke();
    }

    /// <summary>A step that fails is logged and counts as played, so that the board never stays busy.</summary>
    private async Task VisualizeStep(MergesStep step)
    {
        try
        {
            // The visualiser is chosen inside the try, so a step type without one is logged as
            // well and does not end the loop.
            await GetVisualizerForStep(step).WasCanceled();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    /// <summary>
    /// The parts of a combined step go back through VisualizeStep and start together, each with its
    /// own error handling. With parts of 1 and 3 seconds the whole takes 3, and a part that fails
    /// does not cut the other short.
    /// </summary>
    private Task GetVisualizerForStep(MergesStep step) =>
        step switch
        {
            CombineStep combined => Task.WhenAll(combined.AvailableSteps.Select(VisualizeStep)),
            InitializeGridStep grid => new InitializeGridVisualizeStep(this, grid, _airbusBehaviorController).Apply(),
            ApplyTileCellStep move => new ApplyTileCellVisualizeStep(this, move).Apply(),
            SwapCellsStep swap => new SwapCellsVisualizeStep(this, swap).Apply(),
            ShiftCellStep shift => new ShiftCellVisualizeStep(this, shift).Apply(),
            CantMoveCellStep refusal => new CantMoveCellVisualizeStep(this, refusal).Apply(),
            _ => throw new InvalidOperationException($"Can't find visualizer for {step.GetType().Name}"),
        };
}
