namespace Dodirov.Core;

/// <summary>How a product is owned. Only a consumable pays into the wallet.</summary>
public enum StoreProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
