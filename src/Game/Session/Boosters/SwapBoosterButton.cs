/*
 * Supplies the swap booster's rules to the shared pick-and-apply flow: two picks, each of a cell
 * that holds a passenger, are handed to the game to change places.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Makes any two passengers change places.</summary>
public sealed class SwapBoosterButton : ExplainedBoosterButton<SwapBoosterTutorialPanel>
{
    protected override CurrencyType BoosterType => CurrencyType.Swap;

    protected override string RefillBoosterPressedSpot => VedudarerEvents.SwapRefill;

    protected override string EndedBoosterCountSpot => VedudarerEvents.SwapEmpty;

    /// <summary>The id of the animation whose mask leaves this button in the light.</summary>
    public const string AnimationId = "swap_booster";

    protected override string MaskName => AnimationId;

    protected override int RequestCount => 2;

    protected override CurrencyType TutorialCounter => CurrencyType.SwapTutorialsCount;

    protected override int TutorialLimit => SessionConfig.SwapTutorialsCount;

    protected override bool InsertCondition(Vector2Int coord) => HoldsPassenger(coord);

    /// <summary>
    /// Replacement is tested before insertion when a cell is pressed, so accepting it here would
    /// make the second passenger push out the first, and the request would never reach two cells.
    /// Pressing the picked passenger again still deselects it.
    /// </summary>
    protected override bool ReplaceCondition(Vector2Int coord) => false;

    protected override void ApplyBooster(InputData data) => Game.SwapCells(data[0], data[1]);

    protected override void SendRefillBoosterPressed() => Analytics.LogEvent(new SwapTappedEvent());

    protected override void SendEndedBoosterCount() => Analytics.LogEvent(new SwapEmptyEvent());
}
