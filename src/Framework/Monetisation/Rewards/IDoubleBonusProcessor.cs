namespace Dodirov.Core;

/// <summary>The rules behind a reward that is claimed as it is or doubled by an advert. Bound under its popup's screen id.</summary>
public interface IDoubleBonusProcessor
{
    bool IsAvailable { get; }

    void TrackImpression();

    /// <summary>Adds the reward to the payout lists of the products on offer.</summary>
    void ModifyProducts(IReadOnlyList<ProductDef> products);

    /// <summary>Moves on to the next reward, once this one has been claimed.</summary>
    Task OnApplied();
}
