namespace Dodirov.Core;

public interface IAttribution
{
    /// <summary>None before the first report.</summary>
    ReadOnlyReactiveProperty<AttributionInfo?> AttributionInfo { get; }
}
