namespace Dodirov.Core;

/// <summary>An event whose name ends in a number.</summary>
public abstract class AnalyticsEventWithIndex(int index) : AnalyticsEvent
{
    public int Index { get; } = index;

    public override string Name => $"{base.Name}_{Index}";
}
