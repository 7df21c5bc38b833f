namespace Dodirov.Core;

/// <summary>Acts on every grant, for as long as the container that binds it is loaded.</summary>
public interface IPurchaseHandler
{
    void ApplyPurchase(PurchaseInfo info);
}
