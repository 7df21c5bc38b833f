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

    public void Remove(string currency, int value) => ChangeBy(currency, -(double)value);

    public void Remove(Enum currency, int value) => Remove(currency.ToMemberName(), value);

    /// <summary>Measures against the live balance, so amounts that are pending come on top.</summary>
    public void Set(string currency, int value) => SetTo(currency, value);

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

    /// <remarks>Looks at a balance without making it, since a new one is reported, and that record comes after the change's.</remarks>
    protected override bool CanTake(string currency, int value, bool caching)
    {
        long balance = Profile.Wallet.TryGetValue(currency, out var live) ? live.Value : StartingBalance(currency);
        long pending = Pending.GetValueOrDefault(currency);
        return IsCount((caching ? pending : balance) + value) && IsCount(balance + pending + value);
    }

    protected override int FinalOf(string currency) => BalanceOf(currency).Value + Pending.GetValueOrDefault(currency);

    private ReactiveProperty<int> BalanceOf(string currency)
    {
        SettingsOf(currency);
        if (Profile.Wallet.TryGetValue(currency, out var balance))
            return balance;

        if (RemoteDefault(currency) is not null)
            Profile.UsedCurrencies.Add(currency);

        balance = Profile.Wallet[currency] = new ReactiveProperty<int>(StartingBalance(currency));
        Report(currency, balance.Value);
        return balance;
    }

    private int StartingBalance(string currency) => RemoteDefault(currency) ?? SettingsOf(currency).Default;

    private static bool IsCount(long value) => value is >= int.MinValue and <= int.MaxValue;

    /// <summary>Changes by the amount truncated toward zero. One that no count can hold is refused as an overflow would be.</summary>
    /// <remarks>The wallet's amounts are doubles, which a cast to a count would silently clamp.</remarks>
    internal void ChangeBy(string currency, double value)
    {
        var whole = Math.Truncate(value);
        if (whole is >= int.MinValue and <= int.MaxValue)
            Change(currency, (int)whole);
        else if (Handles(currency))
            RefuseOverflow(currency, value);
    }

    /// <inheritdoc cref="Set(string, int)"/>
    internal void SetTo(string currency, double value)
    {
        if (Handles(currency))
            ChangeBy(currency, Math.Truncate(value) - BalanceOf(currency).Value);
    }

    private int? RemoteDefault(string currency) =>
        remoteConfig is not null && remoteConfig.TryGetValue($"default_{currency}_count", out long count)
            ? (int)count
            : null;
}
