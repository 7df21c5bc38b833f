/*
 * Numbers the kinds of product explicitly, so reordering the members changes no value.
 */
namespace Dodirov.Ruduzira;

public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
    Rewarded = 3,
    Bonus = 4,
    Info = 5,
    ExternalLink = 6,
    DeepLink = 7,
}
