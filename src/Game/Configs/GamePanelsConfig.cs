/*
 * Gathers the asset references of the game's tutorial, booster help and refill panels in one
 * config section.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>The panels that the game adds to the template's.</summary>
public sealed class GamePanelsConfig : ConfigSection
{
    public override string Name => "Game Panels";

    /// <summary>
    /// Like the panels below, this starts as AssetReference.Empty but may also be null, so a reader
    /// has to allow for both.
    /// </summary>
    [GUIToolsDrawer("Tutorial", GuiFontStyle.Bold, TextAnchor.MiddleCenter, 12)]
    public AssetReference? TutorialPanel { get; set; } = AssetReference.Empty;

    public AssetReference? ShiftBoosterTutorialPanel { get; set; } = AssetReference.Empty;

    public AssetReference? SwapBoosterTutorialPanel { get; set; } = AssetReference.Empty;

    [GUIToolsDrawer("Common", GuiFontStyle.Bold, TextAnchor.MiddleCenter, 12)]
    public AssetReference? RefillShiftPanel { get; set; } = AssetReference.Empty;

    public AssetReference? RefillSwapPanel { get; set; } = AssetReference.Empty;
}
