namespace Dodirov.Core;

/// <summary>Keeps the integer balances. They may go below zero.</summary>
public sealed class CurrencyWalletHandler(CommonProfile profile, CommonConfig config, IRemoteConfig? remoteConfig)
    : WalletHandler<int>(profile, config, CurrencyValueType.Currency)
{
    protected override Dictionary<string, int> Pending => Profile.WalletCache;

    /// <summary>The live balance, which starts from its default on first use. Throws for what is no integer currency.</summary>
    public ReadOnlyReactiveProperty<int> Get(string currency) => BalanceOf(currency);

    /// <inheritdoc cref="Get(string)"/>
    public ReadOnlyReactiveProperty<int> Get(Enum currency) => Get(currency.ToMemberName());

    /// <summary>The amount held back by caching. Throws for what is no integer currency.</summary>
    public int GetCached(string currency) => Pending.GetValueOrDefault(SettingsOf(currency).Name);

    /// <inheritdoc cref="GetCached(string)"/>
    public int GetCached(Enum currency) => GetCached(currency.ToMemberName());

    public void Add(Enum currency, int value) => Add(currency.ToMemberName(), value);

    public void Remove(string currency, int value) => Change(currency, -value);

    public void Remove(Enum currency, int value) => Remove(currency.ToMemberName(), value);

    /// <summary>Measures against the live balance, so amounts that are pending come on top.</summary>
    public void Set(string currency, int value)
    {
        if (Handles(currency))
            Change(currency, value - BalanceOf(currency).Value);
    }

    /// <summary>Replaces the balance by a new reactive value; subscribers of the old one hear no more.</summary>
    public void Conversion(string currency, int value)
    {
        if (!Handles(currency))
            return;

        Profile.UsedCurrencies.Add(currency);
        Profile.Wallet[currency] = new ReactiveProperty<int>(value);
        Report(currency, value);
    }

    /// <summary>Gives the balances that started before the remote values had arrived their remote default, once and silently.</summary>
    internal void SettleDefaults()
    {
        if (remoteConfig is null)
            return;

        foreach (
            var (currency, balance) in Profile.Wallet.ExceptBy(Profile.UsedCurrencies, entry => entry.Key).ToList()
        )
        {
            balance.Value = RemoteDefault(currency) ?? balance.Value;
            Profile.UsedCurrencies.Add(currency);
        }
    }

    protected override void Apply(string currency, int value) => BalanceOf(currency).Value += value;

    protected override int FinalOf(string currency) => BalanceOf(currency).Value + Pending.GetValueOrDefault(currency);

    private ReactiveProperty<int> BalanceOf(string currency)
    {
        var settings = SettingsOf(currency);
        if (Profile.Wallet.TryGetValue(currency, out var balance))
            return balance;

        var remoteDefault = RemoteDefault(currency);
        if (remoteDefault is not null)
            Profile.UsedCurrencies.Add(currency);

        balance = Profile.Wallet[currency] = new ReactiveProperty<int>(remoteDefault ?? settings.Default);
        Report(currency, balance.Value);
        return balance;
    }

    private int? RemoteDefault(string currency) =>
        remoteConfig is not null && remoteConfig.TryGetValue($"default_{currency}_count", out long count)
            ? (int)count
            : null;
}
