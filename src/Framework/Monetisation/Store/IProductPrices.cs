namespace Dodirov.Core;

/// <summary>Knows what products cost. It is optional: with none bound, products are offered without a price.</summary>
public interface IProductPrices
{
    /// <summary>The price as the player reads it, which may arrive later; none for an unknown product.</summary>
    ReadOnlyReactiveProperty<string>? GetPrice(string productId);
}
