namespace Dodirov.Core;

/// <summary>A purchase succeeded.</summary>
[AnalyticsEvent("buy_success")]
public sealed class BuySuccessEvent(string source, string id) : PurchaseEvent(source, id);
