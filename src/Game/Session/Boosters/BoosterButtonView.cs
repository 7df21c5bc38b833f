/*
 * Holds the widgets of a booster button and sets them in two independent ways. One call shows the
 * balance and chooses between the filled and the empty marker; the other switches interactivity
 * and all four sprites.
 */
using System.Globalization;

namespace Dodirov.Vedudarer.Game;

/// <summary>The parts of a booster button, and how they show its balance and whether it is active.</summary>
public sealed class BoosterButtonView
{
    public required Button Button { get; init; }

    public required Text BoostersCountText { get; init; }

    public required Node FilledInfo { get; init; }

    public required Node EmptyMarker { get; init; }

    /// <summary>Shown while the booster waits for the player.</summary>
    public required Node GlowFx { get; init; }

    public required Image ButtonImage { get; init; }

    public required Image BoosterImage { get; init; }

    public required Image EmptyBadgeImage { get; init; }

    public required Image CountBadgeImage { get; init; }

    public required BoosterButtonStateData ActiveStateData { get; init; }

    public required BoosterButtonStateData UnActiveStateData { get; init; }

    public void ShowCount(int count)
    {
        // Exactly one of the two markers is on after each call: a count of 1 shows FilledInfo,
        // while 0 or a negative count shows EmptyMarker.
        BoostersCountText.Value = count.ToString(CultureInfo.InvariantCulture);
        EmptyMarker.Active = count <= 0;
        FilledInfo.Active = count > 0;
    }

    /// <summary>
    /// The sprites are deconstructed by position, so the targets must keep the parameter order of
    /// BoosterButtonStateData; being one type, swapped sprites would still compile.
    /// </summary>
    public void ShowState(bool isActive)
    {
        Button.Interactable = isActive;
        (BoosterImage.Sprite, ButtonImage.Sprite, CountBadgeImage.Sprite, EmptyBadgeImage.Sprite) = isActive
            ? ActiveStateData
            : UnActiveStateData;
    }
}
