namespace Dodirov.Core;

/// <summary>The player tapped an item of the news feed.</summary>
[AnalyticsEvent("news_section_tapped")]
public sealed class NewsSectionTappedEvent : AnalyticsEvent
{
    public const string SourceParam = "source";
    public const string IdParam = "id";

    public NewsSectionTappedEvent(ProductSource source, string id)
    {
        AddParam(SourceParam, source.ToDescription());
        AddParam(IdParam, id);
    }
}
