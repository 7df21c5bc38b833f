namespace Dodirov.Core;

/// <summary>A source of user properties: strings, integers, doubles or booleans.</summary>
public class AnalyticsProperties
{
    public virtual IReadOnlyDictionary<string, object> GetUserProperties() => new Dictionary<string, object>();
}
