using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Pays grants into the wallet, and reports all that the wallet gains and spends to the campaigns SDK.</summary>
[RequireService(typeof(Wallet))]
[RequireService(typeof(RuduziraInitializer))]
public sealed class TransactionsTracker(Wallet wallet) : Service, IPurchaseHandler
{
    private ProductInfo? _pendingProduct;

    public void ApplyPurchase(PurchaseInfo info)
    {
        if (info.Type != StoreProductType.Consumable)
            return;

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
