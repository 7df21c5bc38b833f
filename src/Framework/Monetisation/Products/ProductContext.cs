using System.Collections;

namespace Dodirov.Core;

/// <summary>Reads the reward items out of a campaign product's free-form context.</summary>
internal static class ProductContext
{
    public const string BonusKey = "bonus";
    public const string CountKey = "count";

    /// <summary>Null when the context has no list of items.</summary>
    public static IEnumerable<IReadOnlyDictionary<string, object?>>? ItemsOf(Dictionary<string, object?>? context) =>
        (context?.GetValueOrDefault("items") as IList)?.OfType<IReadOnlyDictionary<string, object?>>();

    /// <summary>The items that name their currency by a text.</summary>
    public static IEnumerable<IReadOnlyDictionary<string, object?>> RewardsOf(Dictionary<string, object?>? context) =>
        ItemsOf(context)?.Where(item => item.GetValueOrDefault(BonusKey) is string) ?? [];
}
