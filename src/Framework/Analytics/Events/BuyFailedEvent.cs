/*
 * Adds the failure's reason to the parameters that PurchaseEvent builds from source and id.
 */
namespace Dodirov.Core;

/// <summary>A purchase failed.</summary>
[AnalyticsEvent("buy_fail")]
public sealed class BuyFailedEvent : PurchaseEvent
{
    public BuyFailedEvent(string source, string id, string reason)
        : base(source, id) => AddParam("reason", reason);
}
