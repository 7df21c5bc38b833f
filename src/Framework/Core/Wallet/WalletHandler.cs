namespace Dodirov.Core;

/// <summary>What the kinds of currency share: the test of kind, the pending changes and the report of a change.</summary>
/// <typeparam name="TAmount">A count, or seconds.</typeparam>
public abstract class WalletHandler<TAmount>(CommonProfile profile, CommonConfig config, CurrencyValueType kind)
    where TAmount : struct, INumber<TAmount>
{
    private bool _transactionsCaching;

    public event Action<TransactionRecord>? OnChanged;

    protected CommonProfile Profile => profile;

    /// <summary>The changes held back while caching. They are saved, so they survive a restart.</summary>
    protected abstract Dictionary<string, TAmount> Pending { get; }

    /// <summary>Changes the currency by a signed amount. One of another kind, or without settings, is passed over.</summary>
    /// <remarks>A change that would take a value beyond what it can hold is refused, and logged.</remarks>
    public void Change(string currency, TAmount value)
    {
        if (TAmount.IsZero(value) || !Handles(currency))
            return;

        if (!CanTake(currency, value, _transactionsCaching))
        {
            RefuseOverflow(currency, value);
            return;
        }

        if (_transactionsCaching)
            Pending[currency] = Pending.GetValueOrDefault(currency) + value;
        else
            Apply(currency, value);
        Report(currency, int.CreateSaturating(value));
    }

    public void Add(string currency, TAmount value) => Change(currency, value);

    /// <summary>From here on changes are reported, but leave the live values alone.</summary>
    public void BeingTransactionsCaching()
    {
        if (_transactionsCaching)
            throw new InvalidOperationException(
                "It is impossible to begin transactions caching because it already has been started"
            );
        _transactionsCaching = true;
    }

    public void FinishTransactionsCaching()
    {
        if (!_transactionsCaching)
            throw new InvalidOperationException(
                "It is impossible to finish transactions caching because it hasn't started yet"
            );
        _transactionsCaching = false;
        ApplyCache();
    }

    /// <summary>Folds the pending changes into the live values and saves. They were reported when they were made.</summary>
    public void ApplyCache()
    {
        if (Pending.Count == 0)
            return;

        foreach (var currency in Pending.Keys.ToList())
        {
            // Taken out first: whatever goes wrong after this, no amount is credited twice.
            if (!Pending.Remove(currency, out var amount))
                continue;

            if (!Handles(currency))
                EngineLog.Error($"{NoSettings(currency)} Its pending change of {amount} is dropped.");
            else if (CanTake(currency, amount, caching: false))
                Fold(currency, amount);
            else
                RefuseOverflow(currency, amount);
        }

        profile.Save();
    }

    protected abstract void Apply(string currency, TAmount value);

    protected virtual void Fold(string currency, TAmount value) => Apply(currency, value);

    /// <summary>Whether the change leaves the value, and the pending amount, within what they can hold.</summary>
    /// <param name="caching">Whether the change goes to the pending amount, else to the live value.</param>
    protected abstract bool CanTake(string currency, TAmount value, bool caching);

    protected static void RefuseOverflow<TValue>(string currency, TValue value)
        where TValue : INumber<TValue> =>
        EngineLog.Error(
            FormattableString.Invariant(
                $"Can't change '{currency}' by {value}: it would pass the largest or the smallest value that it can hold."
            )
        );

    /// <summary>The value that a record gives as final.</summary>
    protected abstract int FinalOf(string currency);

    protected bool Handles(string currency) => config.GetCurrencySettings(currency)?.ValueType == kind;

    protected CurrencySettings SettingsOf(string currency) =>
        Handles(currency)
            ? config.GetCurrencySettings(currency)!
            : throw new KeyNotFoundException(NoSettings(currency));

    /// <summary>A listener that fails is logged, and can't leave a change half made.</summary>
    protected void Report(string currency, int change)
    {
        if (change == 0)
            return;

        var record = new TransactionRecord(SettingsOf(currency), currency, change, FinalOf(currency));
        EngineLog.Guard(() => OnChanged?.Invoke(record));
    }

    private static string NoSettings(string currency) => $"Can't found settings for '{currency}'!";
}
