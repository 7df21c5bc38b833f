using System.Collections.Concurrent;
using System.Reflection;

namespace Dodirov.Core;

/// <summary>Something that happened, named by the <see cref="AnalyticsEventAttribute"/> of its class, with texts as parameters.</summary>
public abstract class AnalyticsEvent
{
    private static readonly ConcurrentDictionary<Type, AnalyticsEventAttribute?> Attributes = new();

    private Dictionary<string, string>? _params;

    public virtual string Name => GetName(GetType());

    public bool IsUnique => GetIsUnique(GetType());

    /// <summary>A class without the attribute goes by its own name.</summary>
    public static string GetName(Type type) => GetAttr(type)?.Name ?? type.Name;

    public static bool GetIsUnique(Type type) => GetAttr(type)?.IsUnique ?? false;

    public static AnalyticsEventAttribute? GetAttr(Type type) =>
        Attributes.GetOrAdd(type, static type => type.GetCustomAttribute<AnalyticsEventAttribute>(inherit: true));

    /// <summary>A parameter that is set again keeps its first place.</summary>
    public void AddParam(string paramName, string paramValue) => GetParams()[paramName] = paramValue;

    /// <summary>The map itself, not a copy.</summary>
    public Dictionary<string, string> GetParams() => _params ??= [];

    public void SetParams(Dictionary<string, string>? parameters) => _params = parameters;

    public override string ToString() => $"{Name} ({GetType().Name}) with params:\n{Describe(GetParams())}";

    internal static string Describe<TValue>(IReadOnlyDictionary<string, TValue> parameters) =>
        parameters.Count == 0 ? "Empty" : string.Join('\n', parameters.Select(each => $"{each.Key}: {each.Value}"));
}
