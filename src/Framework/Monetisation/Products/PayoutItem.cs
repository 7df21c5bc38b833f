namespace Dodirov.Core;

/// <summary>One reward of a product: a currency's name, and an amount (seconds, for a timer).</summary>
public sealed record PayoutItem(string Subtype, double Quantity);
