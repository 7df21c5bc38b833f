namespace Dodirov.Core;

/// <summary>An event of an advert's life, which names where the advert was asked for.</summary>
public abstract class AdvertEvent : AnalyticsEvent
{
    public const string SourceParam = "source";

    protected AdvertEvent(string source)
    {
        Source = source;
        AddParam(SourceParam, source);
    }

    public string Source { get; }
}
