/*
 * Exposes products of any kind as one list, from which RuduziraPresenter takes the count that
 * limits item clicks.
 */
namespace Dodirov.Ruduzira;

public interface ICampaignWithProducts
{
    IReadOnlyList<ICampaignProduct> Products { get; }
}
