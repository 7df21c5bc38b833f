namespace Dodirov.Vedudarer.Game;

/// <summary>A booster that works on cells: it dims all but the board, lets the player pick, and is paid once applied.</summary>
public abstract class OperationBoosterButton : BoosterButton
{
    private InputManager _input = null!;
    private CellsContainer _cells = null!;
    private PassengerHighlight _highlight = null!;
    private AudioService _audio = null!;
    private CellLocker _cellLocker = null!;
    private TutorialAnimationController _animations = null!;

    /// <summary>True while the dark mask fades in or out.</summary>
    private bool _isAnim;

    /// <summary>How many cells the booster needs.</summary>
    protected abstract int RequestCount { get; }

    /// <summary>The id of the tutorial animations whose masks are cut into the dark.</summary>
    protected abstract string MaskName { get; }

    /// <summary>The latest pick, or none.</summary>
    protected CellObject? CurrentCell { get; private set; }

    protected AnalyticsService Analytics { get; private set; } = null!;

    public override void Initialize(bool forceDisabled)
    {
        base.Initialize(forceDisabled);
        View.GlowFx.Active = false;
    }

    /// <summary>A press while any booster waits for its cells withdraws that booster.</summary>
    protected override void UseBooster()
    {
        if (_isAnim)
            return;

        if (_input.IsOperation)
            _input.TryCancel();
        else if (_input.CanPerformActions)
            UseBoosterAsync().Forget();
    }

    protected virtual Task ShowTutorialPanel() => Task.CompletedTask;

    protected virtual Task HideTutorialPanel() => Task.CompletedTask;

    /// <inheritdoc cref="InputData.ReplaceCondition"/>
    protected abstract bool ReplaceCondition(Vector2Int coord);

    /// <inheritdoc cref="InputData.InsertCondition"/>
    protected abstract bool InsertCondition(Vector2Int coord);

    /// <summary>Asks the game for the booster's step.</summary>
    protected abstract void ApplyBooster(InputData data);

    protected bool HoldsPassenger(Vector2Int coord) => _cells.TryGetValue(coord, out var cell) && cell.Info.IsTile;

    protected bool IsFree(Vector2Int coord) => _cells.TryGetValue(coord, out var cell) && cell.Info.IsEmpty;

    private void Construct(
        InputManager input,
        CellsContainer cells,
        PassengerHighlight highlight,
        AnalyticsService analytics,
        AudioService audio,
        CellLocker cellLocker,
        TutorialAnimationController animations
    )
    {
        (_input, _cells, _highlight) = (input, cells, highlight);
        (Analytics, _audio, _cellLocker, _animations) = (analytics, audio, cellLocker, animations);
    }

    private async Task UseBoosterAsync()
    {
        View.GlowFx.Active = true;
        await Fade(LockCells, ShowTutorialPanel);

        var request = _input.RequestBoosterCells(RequestCount, InsertCondition, ReplaceCondition, Select, Deselect);
        if (await request.WasCanceled())
        {
            Cancellation.ThrowIfCancellationRequested();
            await UnlockCells();
        }
        else
        {
            UnlockCells().Forget();
            ReportIfEmptied().Forget();
            ApplyBooster(await request);
            base.UseBooster();
        }

        View.GlowFx.Active = false;
        SelectCell(null);
    }

    private Task UnlockCells() =>
        Fade(HideTutorialPanel, () => _cellLocker.ClearMask(Cancellation, InputLocker.ApplyMaskTime));

    /// <summary>Dims the HUD but for this button, and lifts the whole board above the dark, every cell of it open.</summary>
    private async Task LockCells()
    {
        var animations = await _animations.GetAnim(
            TutorialMaskType.GameBoard,
            TutorialMaskType.GameHud,
            MaskName,
            Cancellation
        );
        if (Cancellation.IsCancellationRequested)
            return;

        List<TutorialCell?> cells =
        [
            .. Game.State.GetCoords().Select(coord => (TutorialCell?)new TutorialCell(coord, true)),
        ];
        await _cellLocker.ApplyMask(
            cells,
            animations.Masks(),
            TutorialMaskType.GameBoard,
            TutorialMaskType.GameHud,
            Cancellation,
            InputLocker.ApplyMaskTime,
            isInstant: false,
            isTutorial: false
        );
    }

    private async Task Fade(params IEnumerable<Func<Task>> changes)
    {
        _isAnim = true;
        await Task.WhenAll(changes.Select(change => change()));
        Cancellation.ThrowIfCancellationRequested();
        _isAnim = false;
    }

    private async Task ReportIfEmptied()
    {
        await AwaitBooster();
        if (Balance != 0)
            return;

        SendEndedBoosterCount();
        await RequestCampaign(EndedBoosterCountSpot);
    }

    private void Select(Vector2Int coord)
    {
        SelectCell(_cells[coord]);
        _audio.PlaySound(VedudarerSounds.Select).Forget();
    }

    private void Deselect(Vector2Int coord)
    {
        SelectCell(null);
        _audio.PlaySound(VedudarerSounds.Select).Forget();
    }

    /// <summary>Only a first pick lights up. The second completes the booster, and so just puts the light out.</summary>
    private void SelectCell(CellObject? cell)
    {
        if (CurrentCell is { Info.IsTile: true })
            _highlight.Show(CurrentCell, false);
        else if (cell is { Info.IsTile: true })
            _highlight.Show(cell, true);
        CurrentCell = cell;
    }
}
