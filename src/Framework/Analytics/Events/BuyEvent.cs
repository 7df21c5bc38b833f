namespace Dodirov.Core;

/// <summary>The player asked to buy a product.</summary>
[AnalyticsEvent("buy")]
public sealed class BuyEvent(string source, string id) : PurchaseEvent(source, id);
