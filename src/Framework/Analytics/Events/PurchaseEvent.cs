namespace Dodirov.Core;

/// <summary>An event of a purchase, which names the campaign and the product.</summary>
public abstract class PurchaseEvent : AnalyticsEvent
{
    protected PurchaseEvent(string source, string id)
    {
        AddParam("source", source);
        AddParam("id", id);
    }
}
