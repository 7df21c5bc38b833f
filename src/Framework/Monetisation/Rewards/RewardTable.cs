using Newtonsoft.Json;

namespace Dodirov.Core;

/// <summary>Rewards by grade, read from a remote feature when first needed. A table that cannot be read is tried again.</summary>
internal sealed class RewardTable<TRow>(RemoteConfigService remoteConfig, string featureId, ReactiveProperty<int> grade)
    where TRow : class, IRewardRow
{
    private const int AdvertFactor = 2;

    private List<TRow>? _rows;

    public int Count => Rows?.Count ?? 0;

    /// <summary>A grade that has no row repeats the last one.</summary>
    public TRow? Current
    {
        get
        {
            if (Rows is not [.., var last] rows)
                return null;

            foreach (var row in rows)
            {
                if (row.Grade == grade.Value)
                    return row;
            }

            return last;
        }
    }

    private List<TRow>? Rows => _rows ??= Load();

    /// <summary>Reads the table anew, and adds the current reward to the free product and twice that to the advert's.</summary>
    public void AddRewardsTo(IReadOnlyList<ProductDef> products)
    {
        _rows = null;
        if (Current?.Items is not { } items)
            return;

        Add(ProductSource.Bonus, 1);
        Add(ProductSource.RewardedVideo, AdvertFactor);

        void Add(ProductSource source, double factor) =>
            products
                .FirstOrDefault(product => product.Source == source)
                .Payout?.AddRange(items.Select(item => new PayoutItem(item.Bonus, item.Count * factor)));
    }

    private List<TRow>? Load()
    {
        if (remoteConfig.Implementation is not { } remote || !remote.TryGetValue(featureId, out string? json))
            return null;

        try
        {
            return JsonConvert.DeserializeObject<List<TRow?>>(json ?? "")?.OfType<TRow>().ToList();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
