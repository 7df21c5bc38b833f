using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Pays grants into the wallet, counts purchases, and reports all that the wallet gains and spends to the campaigns SDK.</summary>
[RequireService(typeof(Wallet))]
[RequireService(typeof(RuduziraInitializer))]
public sealed class TransactionsTracker(Wallet wallet, CommonProfile profile) : Service, IPurchaseHandler
{
    private ProductInfo? _pendingProduct;

    /// <remarks>An advert's reward and a free bonus are grants, not purchases, and are not counted.</remarks>
    public void ApplyPurchase(PurchaseInfo info)
    {
        if (info.Type == StoreProductType.Consumable)
            ApplyConsumables(info);
        if (info.Source is not (ProductSource.InApp or ProductSource.Subscription))
            return;

        // Saved at once with what it paid, also when it paid nothing into the wallet, whose own save would wait a frame.
        profile.PurchasesCounter.Value++;
        profile.Save();
    }

    protected override Task InitializeAsync()
    {
        wallet.OnChanged += OnWalletChanged;
        return Task.CompletedTask;
    }

    protected override void Terminate()
    {
        wallet.OnChanged -= OnWalletChanged;
        base.Terminate();
    }

    private static string? NullIfEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    private static List<BonusInfo> GetBonuses(
        IEnumerable<TransactionRecord> records,
        Func<TransactionRecord, bool> filter
    ) =>
        [
            .. records
                .Where(filter)
                .Select(record => new BonusInfo
                {
                    BonusName = record.Currency,
                    Quantity = Math.Abs(record.Change),
                    FinalBalance = record.Final,
                }),
        ];

    private void ApplyConsumables(PurchaseInfo info)
    {
        // The wallet raises its batch inside the change, which is how that batch's report gets the product.
        _pendingProduct = new ProductInfo
        {
            ProductId = info.ProductId,
            Price = NullIfEmpty(info.Price),
            Currency = NullIfEmpty(info.Currency),
        };
        try
        {
            wallet.Change(
                info.Source.ToDescription(),
                [.. (info.Bonuses ?? []).Select(line => (line.Subtype, line.Quantity))]
            );
        }
        finally
        {
            _pendingProduct = null;
        }
    }

    private void OnWalletChanged(IReadOnlyList<TransactionRecord> records, string source)
    {
        var product = _pendingProduct;
        _pendingProduct = null;

        if (
            GetBonuses(records, record => record is { Change: > 0, Settings: not { TrackIncome: false } })
            is [_, ..] income
        )
            RuduziraManager.TrackIncomeTransaction(source, income, product);
        if (
            GetBonuses(records, record => record is { Change: < 0, Settings: not { TrackExpense: false } })
            is [_, ..] expense
        )
            RuduziraManager.TrackExpenseTransaction(expense);
    }
}
