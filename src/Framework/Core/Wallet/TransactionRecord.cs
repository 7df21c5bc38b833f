namespace Dodirov.Core;

/// <summary>One change of one currency: a count, or whole seconds for a timer.</summary>
/// <param name="Final">The value after the change, pending amounts included.</param>
public readonly record struct TransactionRecord(CurrencySettings? Settings, string Currency, int Change, int Final);
