/*
 * Turns products into tiles in two phases. LoadProducts picks a template for each product and
 * loads it, with the reward icons, into two dictionaries. GetProductItem later picks the template
 * again by the same rules, takes it and the icons from there without waiting, and hands the new
 * tile its data. Both phases must therefore get the same factory id and an unchanged product, or
 * the second may look for a key that the first has not stored.
 */
using System.Globalization;
using RewardItem = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Dodirov.Core;

/// <summary>Picks a tile template for each product, by its tag or by the shape of its rewards. What it has loaded stays loaded.</summary>
public sealed class StoreContentFactory : Component
{
    private readonly Dictionary<string, NodeTemplate> _templates = [];
    /// <summary>
    /// A null is stored too, as for a reference that is not valid: the reward is then shown without
    /// an icon, and the reference is not checked again.
    /// </summary>
    private readonly Dictionary<string, Sprite?> _icons = [];
    private Container _container = null!;
    private CommonConfig _commonConfig = null!;
    private StoreConfig _storeConfig = null!;
    private ILocalizer _localizer = null!;

    /// <summary>Must have ended before tiles are made for these products.</summary>
    public async Task LoadProducts(string storeFactory, IEnumerable<ProductDef> products)
    {
        // Products are loaded one after another, so one that throws stops the rest, while what was
        // loaded before it stays usable.
        foreach (var product in products)
            await LoadProduct(storeFactory, product);
    }

    public StoreItem GetProductItem(
        string storeFactory,
        ProductDef product,
        ReadOnlyReactiveProperty<string>? price,
        Node parent
    )
    {
        if (!_templates.TryGetValue(FindStoreItem(storeFactory, product), out var template))
            throw new InvalidOperationException($"ProductItem for product {product.Id} is not loaded!");

        // Comes before the template is instantiated: an icon key that was not loaded throws here,
        // and leaves no half-filled tile under the parent.
        var bonuses = GetProductBonuses(product);
        var item = _container.Instantiate(template, parent).Require<StoreItem>();
        item.Initialize(product, price, bonuses);
        return item;
    }

    /// <summary>The asset key of the product's template.</summary>
    public string FindStoreItem(string storeFactory, ProductDef product)
    {
        var items = _storeConfig.GetItems(storeFactory);
        var tag = product.Context?.GetString(StoreConstants.ProductTagParam);
        // The first hit wins: the tag, then the layout within this factory, then the layout within
        // the default one. A product without a tag skips the first try, as it would otherwise
        // match templates that have no tag either.
        var settings =
            items.Find(item => !string.IsNullOrEmpty(tag) && item.Tag == tag)
            ?? FindByLayout(items, product)
            ?? FindByLayout(_storeConfig.GetItems(StoreConstants.DefaultStoreFactory), product);
        return settings?.Template?.RuntimeKey ?? throw NoTemplate(product);
    }

    public List<StoreBonusData> GetProductBonuses(ProductDef product) =>
        [.. (ProductContext.ItemsOf(product.Context) ?? []).Select(BonusOf)];

    public List<(string Key, AssetReference? Reference)> FindBonusIcons(ProductDef product) =>
        ProductContext.ItemsOf(product.Context)?.Select(IconOf).ToList()
        ?? throw new InvalidOperationException($"Product {product.Id} not contains 'items'");

    private static InvalidOperationException NoTemplate(ProductDef product) =>
        new($"Can't load StoreItem for product with ID '{product.Id}'");

    private static string SizeOf(RewardItem item) => item.GetString(StoreConstants.ProductSizeParam);

    private static bool IsMain(RewardItem item) => SizeOf(item) != "";

    /// <summary>The smallest template that has room for all the rewards, and exactly as many main slots as are needed.</summary>
    private static StoreItemSettings? FindByLayout(List<StoreItemSettings> items, ProductDef product)
    {
        // For two rewards, one of them main, templates with main and maximum counts of 1/4, 1/2
        // and 2/3 leave the first two, and 1/2 wins. Of equal sizes the earlier in the list is
        // taken. If none fits, the result is null and the caller tries its next source.
        var rewards = ProductContext.RewardsOf(product.Context).ToList();
        var main = rewards.Count(IsMain);
        return items
            .Where(item => item.MainRewards == main && item.MaxRewards >= rewards.Count)
            .MinBy(item => item.MaxRewards);
    }

    private void Construct(
        Container container,
        CommonConfig commonConfig,
        StoreConfig storeConfig,
        ILocalizer localizer
    ) => (_container, _commonConfig, _storeConfig, _localizer) = (container, commonConfig, storeConfig, localizer);

    private async Task LoadProduct(string storeFactory, ProductDef product)
    {
        if (product.Context is null)
            throw new InvalidOperationException($"Product {product.Id} not contains 'content'");

        var key = FindStoreItem(storeFactory, product);
        if (!_templates.ContainsKey(key))
            _templates[key] = await Assets.Load<NodeTemplate>(key) ?? throw NoTemplate(product);

        foreach (var (iconKey, reference) in FindBonusIcons(product))
        {
            if (!_icons.ContainsKey(iconKey))
                _icons[iconKey] = await reference.IsValidReferenceAsync()
                    ? await reference.LoadAssetReference<Sprite>()
                    : null;
        }
    }

    private CurrencySettings CurrencyOf(RewardItem item)
    {
        var name = item.GetString(ProductContext.BonusKey);
        return _commonConfig.GetCurrencySettings(name)
            ?? throw new InvalidOperationException($"Not found settings for currency '{name}'");
    }

    private (string Key, AssetReference? Reference) IconOf(RewardItem item)
    {
        var (currency, size) = (CurrencyOf(item), SizeOf(item));
        // Currency "coins" with size "big" gives the key "coins_big", even if it has no icon for
        // that size and falls back to the default one. LoadProduct and BonusOf both take the key
        // from here, so they agree.
        return (
            size == "" ? currency.Name : $"{currency.Name}_{size}",
            currency.OtherIcons.GetValueOrDefault(size) ?? currency.DefaultIcon
        );
    }

    private StoreBonusData BonusOf(RewardItem item)
    {
        // For a timer currency the count is in seconds, so 3600 is written as a duration of one
        // hour. Other counts are written independently of the device's culture, which leaves
        // StoreOfferElement plain digits to group.
        var (currency, count) = (CurrencyOf(item), item.GetInt(ProductContext.CountKey));
        var amount =
            currency.ValueType == CurrencyValueType.Timer
                ? _localizer.Translate(TimeSpan.FromSeconds(count), isShort: false)
                : count.ToString(CultureInfo.InvariantCulture);
        return new StoreBonusData(currency.Name, IsMain(item), _icons[IconOf(item).Key], amount);
    }
}
