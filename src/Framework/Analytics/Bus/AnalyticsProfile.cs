namespace Dodirov.Core;

/// <summary>Remembers which of the unique events have been sent.</summary>
public sealed class AnalyticsProfile : ProfileSection
{
    public override string Name => "Analytics";

    public HashSet<string> CompletedUniqueEvents { get; } = [];
}
