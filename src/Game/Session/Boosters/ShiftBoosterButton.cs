/*
 * Supplies the shift booster's rules to the shared pick-and-apply flow: the first pick must hold a
 * passenger, the second must be free, and both then go to the game as one move. The conditions
 * tell the two steps apart by CurrentCell, which the base class sets on each pick.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Flies a passenger to any free cell.</summary>
public sealed class ShiftBoosterButton : ExplainedBoosterButton<ShiftBoosterTutorialPanel>
{
    protected override CurrencyType BoosterType => CurrencyType.Shift;

    protected override string RefillBoosterPressedSpot => VedudarerEvents.ShiftRefill;

    protected override string EndedBoosterCountSpot => VedudarerEvents.ShiftEmpty;

    /// <summary>The id of the animation whose mask leaves this button in the light.</summary>
    public const string AnimationId = "shift_booster";

    protected override string MaskName => AnimationId;

    protected override int RequestCount => 2;

    protected override CurrencyType TutorialCounter => CurrencyType.ShiftTutorialsCount;

    protected override int TutorialLimit => SessionConfig.ShiftTutorialsCount;

    /// <summary>
    /// CurrentCell is null until the first pick, so an empty cell is refused then and accepted
    /// afterwards.
    /// </summary>
    protected override bool InsertCondition(Vector2Int coord) =>
        CurrentCell is null ? HoldsPassenger(coord) : IsFree(coord);

    /// <summary>
    /// With a passenger picked, a press on another one starts over from that one.
    /// </summary>
    protected override bool ReplaceCondition(Vector2Int coord) => CurrentCell is not null && HoldsPassenger(coord);

    protected override void ApplyBooster(InputData data) => Game.MoveCell(data[0], data[1]);

    protected override void SendRefillBoosterPressed() => Analytics.LogEvent(new ShiftTappedEvent());

    protected override void SendEndedBoosterCount() => Analytics.LogEvent(new ShiftEmptyEvent());
}
