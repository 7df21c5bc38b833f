/*
 * Adds to the shared holes one of two lists, picked by the wallet's count of the currency, so
 * Construct must supply the wallet before ShowMask runs.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>The holes around a booster's button, whose shape depends on whether any of the booster is left.</summary>
public abstract class BoosterAnimationMaskPart(CurrencyType currency) : AnimationMaskPart
{
    private Wallet _wallet = null!;

    public IReadOnlyList<SpriteMask> ActiveMasks { get; init; } = [];

    public IReadOnlyList<SpriteMask> EmptyMasks { get; init; } = [];

    public void Construct(Wallet wallet) => _wallet = wallet;

    public override void ShowMask()
    {
        base.ShowMask();
        // A count of 1 picks ActiveMasks, 0 picks EmptyMasks.
        Switch(_wallet.Count(currency) > 0 ? ActiveMasks : EmptyMasks, true);
    }

    public override void HideMask()
    {
        base.HideMask();
        // Both lists go off, since the count may have changed after ShowMask picked one.
        Switch([.. ActiveMasks, .. EmptyMasks], false);
    }
}

public sealed class ShiftAnimationMaskPart() : BoosterAnimationMaskPart(CurrencyType.Shift);

public sealed class SwapAnimationMaskPart() : BoosterAnimationMaskPart(CurrencyType.Swap);
