/*
 * Turns a passenger's state into poses on two models, one for its own seat and one for anywhere
 * else. Setting State runs PlayState, which picks the model, fires the trigger and manages the
 * fidget countdown; flights play outside State and set it only on landing. The passenger's
 * position is read from CellsContainer each time, so the container must be up to date before a
 * state is set. Waits are timed by clip length, and what follows a wait first checks that the
 * passenger is still on the board.
 */
using Names = Dodirov.Vedudarer.Game.CharacterAnimations;

namespace Dodirov.Vedudarer.Game;

/// <summary>A passenger: content on its own seat, worried anywhere else, and labelled with the seat that it belongs to.</summary>
public sealed class CharacterCellObject : CellObject
{
    /// <summary>
    /// The local Z that a flight moves Root to; landing brings it back to 0.
    /// </summary>
    private const float FlightDepth = -1;

    private Animator? _currentAnimator;
    /// <summary>
    /// Grows with each assignment of State, even of the same value, and with each flight, so that a
    /// pending sit-down can tell that it was overtaken.
    /// </summary>
    private int _stateChanges;

    /// <summary>Board seconds until the next fidget; none while the idle loop is stopped.</summary>
    private float? _idleDelay;

    public required WorldText CompleteCharacterIndexText { get; init; }

    public required WorldText NonCompleteCharacterIndexText { get; init; }

    public required Animator CorrectCharacter { get; init; }

    public required Animator IncorrectCharacter { get; init; }

    public required Node CorrectOutlineSit { get; init; }

    public required Node UnCorrectOutlineSit { get; init; }

    public required Node CorrectOutlineStay { get; init; }

    public required Node UnCorrectOutlineStay { get; init; }

    public required EmojiController StayBadEmoji { get; init; }

    public required EmojiController SitBadEmoji { get; init; }

    public required CharacterAppearance Appearance { get; init; }

    /// <summary>Setting a state plays it.</summary>
    public CellState State
    {
        get;
        set
        {
            // The value and the counter come before PlayState, which reads the one and, through
            // SitDown, remembers the other.
            field = value;
            _stateChanges++;
            PlayState();
        }
    }

    /// <summary>
    /// Already needed during Initialize, because the base class calls OnSelect, which reads it.
    /// </summary>
    private Vector2Int Coord => CellsContainer[this];

    private Vector2Int Target => Info.Target;

    private bool IsOnSeat => PlacesContainer.HasValue(Coord);

    private bool IsCorrect => Coord == Target;

    private bool IsOnBoard => !IsGone && IsInitialized;

    private Animator Model => _currentAnimator ?? IncorrectCharacter;

    public override void Initialize(MergesCell info)
    {
        // Runs first because it stores Info, from which Target is read. A target of (2, 4) is then
        // labelled "C5"; from X = 9 on there is no letter and only the row number remains.
        base.Initialize(info);
        CompleteCharacterIndexText.Value = NonCompleteCharacterIndexText.Value =
            $"{NumberingUtils.ConvertIndex(Target.X + 1)}{Target.Y + 1}";
        CorrectOutlineSit.Active =
            UnCorrectOutlineSit.Active =
            CorrectOutlineStay.Active =
            UnCorrectOutlineStay.Active =
                false;
        Appearance.Choose(Target);
        UpdateAnimator(isForceIncorrect: false);
    }

    /// <summary>Takes the pose that the level starts in, without a word on whether the seat is the right one.</summary>
    public void InitializeState()
    {
        State = IsOnSeat ? CellState.Sitting : CellState.Active;
        // Has to follow the state, since entering Sitting gives a verdict on the seat, which this
        // takes back.
        Judge(SeatVerdict.None);
    }

    public override void OnSelect(bool value)
    {
        base.OnSelect(value);
        var (isOnSeat, isCorrect) = (IsOnSeat, IsCorrect);
        CorrectOutlineSit.Active = value && isOnSeat && isCorrect;
        UnCorrectOutlineSit.Active = value && isOnSeat;
        CorrectOutlineStay.Active = value && !isOnSeat && isCorrect;
        UnCorrectOutlineStay.Active = value && !isOnSeat && !isCorrect;
        if (isOnSeat && isCorrect)
            Select(value);
    }

    /// <summary>Makes a seated passenger look up, or settle again. One that is still on its way to the seat walks on.</summary>
    public void Select(bool isSelected)
    {
        if (State != CellState.Sitting)
            return;

        if (isSelected)
        {
            Fire(Names.SelectSit);
            // The countdown stops so that no fidget breaks the raised look; Settle starts it
            // again.
            StopIdle();
        }
        else
        {
            Settle(SeatVerdict.None);
        }
    }

    public Task GetUp()
    {
        if (State != CellState.Sitting)
            return Task.CompletedTask;

        // The setter switches to the incorrect model first, so the clip length below is taken from
        // the model that plays it.
        State = CellState.GetUp;
        return WaitAnim(Names.GetUpAnimationName);
    }

    public Task StartShift() => StartAnim(Names.Shift);

    public Task StartSwap() => StartAnim(Names.Swap);

    public Task EndShift(Vector2Int coord) => EndAnim(Names.Shift, coord);

    public Task EndSwap(Vector2Int coord) => EndAnim(Names.Swap, coord);

    /// <summary>
    /// Fires on the correct model directly, whichever is current, and leaves fidgets stopped until
    /// a state or Settle restarts them.
    /// </summary>
    public void ShowCongrats()
    {
        StopIdle();
        CorrectCharacter.SetTrigger(Names.Congrats);
    }

    public void PlayBadEmoji()
    {
        (IsOnSeat ? SitBadEmoji : StayBadEmoji).PlayEmojiAnimation();
        // A passenger that is running, getting up or sitting down has no fidget, and it does not
        // sulk either, so its movement is not interrupted.
        if (GetIdleAnim() is not null)
            Fire(Names.Sulk);
    }

    public void UpdateAnimator(bool isForceIncorrect) => UpdateAnimator(Coord, isForceIncorrect);

    /// <summary>
    /// Takes the cell as an argument, so it can judge one other than the passenger's current cell.
    /// Forcing shows the incorrect model even on the target.
    /// </summary>
    public void UpdateAnimator(Vector2Int coord, bool isForceIncorrect)
    {
        var isCorrect = !isForceIncorrect && coord == Target;
        _currentAnimator = isCorrect ? CorrectCharacter : IncorrectCharacter;
        CorrectCharacter.Node.Active = isCorrect;
        IncorrectCharacter.Node.Active = !isCorrect;
    }

    /// <summary>The trigger of the fidget that suits the state; none while the passenger is on the move.</summary>
    public string? GetIdleAnim() =>
        State switch
        {
            CellState.Sitting => Names.SitIdle,
            CellState.Active => Names.Idle,
            _ => null,
        };

    protected override void Update()
    {
        if (_idleDelay is null)
            return;

        // Counted in board time: at a time scale of 2, a delay of 3 seconds is over in 1.5.
        _idleDelay -= TimeScaleController.DeltaTime;
        // Starting to run or get up does not stop the countdown itself; it is dropped here on the
        // next frame.
        if (IsGone || GetIdleAnim() is not { } fidget)
        {
            StopIdle();
        }
        else if (_idleDelay <= 0)
        {
            Fire(fidget);
            _idleDelay = DrawIdleDelay();
        }
    }

    private void PlayState()
    {
        switch (State)
        {
            case CellState.Active:
                Fire(Names.Active);
                ShowIdle();
                break;
            case CellState.Run or CellState.GetUp:
                // Movement always uses the incorrect model, even when the passenger is leaving its
                // own seat.
                UpdateAnimator(isForceIncorrect: true);
                Fire(State == CellState.Run ? Names.Run : Names.GetUp);
                break;
            case CellState.SitDown:
                SitDown().Forget();
                break;
            case CellState.Sitting:
                // The model is chosen before Settle, which sends the verdict and the trigger to
                // the current one.
                UpdateAnimator(isForceIncorrect: false);
                Settle(IsCorrect ? SeatVerdict.Own : SeatVerdict.Other);
                break;
        }
    }

    private async Task SitDown()
    {
        // Say the counter is 5 here. If the passenger starts to run before the clip ends, it
        // becomes 6, and the finished wait no longer seats it.
        var thisSitDown = _stateChanges;
        Fire(Names.SitDown);
        await WaitAnim(Names.SitDownAnimationName);
        if (IsOnBoard && thisSitDown == _stateChanges)
            State = CellState.Sitting;
    }

    private void Settle(SeatVerdict verdict)
    {
        // The verdict is set before the trigger fires, so the animator already holds it when the
        // sitting pose begins.
        Judge(verdict);
        Fire(Names.Sitting);
        ShowIdle();
    }

    private void Judge(SeatVerdict verdict) => Model.SetInteger(Names.IsCorrect, (int)verdict);

    /// <summary>
    /// Keeps a countdown that is already running instead of drawing a new one.
    /// </summary>
    private void ShowIdle() => _idleDelay ??= DrawIdleDelay();

    private void StopIdle() => _idleDelay = null;

    private float DrawIdleDelay() => Randomness.Range(MergesConfig.MinIdleTime, MergesConfig.MaxIdleTime);

    private async Task StartAnim(FlightAnimations flight)
    {
        // A sit-down that is still playing must not seat the passenger in mid-air.
        _stateChanges++;
        StopIdle();
        UpdateAnimator(isForceIncorrect: true);
        // The seat is looked up as the flight begins, so the container must still hold the cell
        // being left.
        await PlayStage(flight.Start, IsOnSeat, FlightDepth);
        if (IsOnBoard)
            Fire(flight.IdleTrigger);
    }

    /// <summary>
    /// The landing cell is passed in to choose the clip, but the state set at the end judges the
    /// seat by the container, which must hold the new cell by then.
    /// </summary>
    private async Task EndAnim(FlightAnimations flight, Vector2Int coord)
    {
        var isOnSeat = PlacesContainer.HasValue(coord);
        await PlayStage(flight.End, isOnSeat, depth: 0);
        if (IsOnBoard)
            State = isOnSeat ? CellState.Sitting : CellState.Active;
    }

    /// <summary>
    /// Starts the depth change alongside the clip and returns only the wait for the clip.
    /// </summary>
    private Task PlayStage(FlightAnimations.Stage stage, bool isOnSeat, float depth)
    {
        var clip = isOnSeat ? stage.SitClip : stage.StayClip;
        Model.SetBool(Names.IsSitting, isOnSeat);
        Fire(stage.Trigger);
        ChangeVerticalPosition(depth, Model.ClipLength(clip)).Forget();
        return WaitAnim(clip);
    }

    /// <summary>
    /// Only Z changes; X and Y stay as they were at the start. From 0 to -1, half the duration
    /// gives -0.5. The closing assignment also covers a clip of no length, for which Timeline shows
    /// nothing.
    /// </summary>
    private async Task ChangeVerticalPosition(float depth, float duration)
    {
        var (from, to) = (Root.LocalPosition, Root.LocalPosition with { Z = depth });
        if (
            await Timeline.Play(
                duration,
                () => Clock.UnscaledDeltaTime,
                () => IsGone,
                t => Root.LocalPosition = Vector3.Lerp(from, to, t)
            )
        )
            Root.LocalPosition = to;
    }

    /// <summary>
    /// Ends early when the passenger is gone, without telling the caller why, so callers check
    /// IsOnBoard afterwards.
    /// </summary>
    private Task WaitAnim(string clip) => Timeline.Play(Model.ClipLength(clip), () => Clock.DeltaTime, () => IsGone);

    /// <summary>
    /// Goes to the model that is current at this moment, so UpdateAnimator has to come before it.
    /// </summary>
    private void Fire(string trigger) => Model.SetTrigger(trigger);
}
