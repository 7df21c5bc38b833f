namespace Dodirov.Core;

/// <summary>The way to change balances. Every call is one batch: announced once, and saved on the next frame.</summary>
/// <remarks>A value is a count, or seconds for a timer. A currency without settings is passed over.</remarks>
[RequireService(typeof(ProfileService))]
[RequireService(typeof(ConfigService))]
public sealed class Wallet(CommonConfig config, CommonProfile profile, RemoteConfigService remoteConfig)
    : Service,
        ITickable
{
    /// <summary>The source of a change that was made directly on a handler.</summary>
    public const string DefaultSource = "default";

    private ChangesData? _currentChanges;
    private bool _saveRequested;

    /// <summary>The records of a batch that changed something, and its source.</summary>
    public event Action<IReadOnlyList<TransactionRecord>, string>? OnChanged;

    public TimerWalletHandler Timers { get; } = new(profile, config);

    public CurrencyWalletHandler Currencies { get; } = new(profile, config, remoteConfig.Implementation);

    protected override string LogTag => "Wallet";

    public void Add(CurrencySettings currency, double value, string source) => Add([(currency, value)], source);

    public void Add(Enum currency, double value, string source) => Add([(currency, value)], source);

    public void Add(IEnumerable<(CurrencySettings Currency, double Value)> bonuses, string source) =>
        Batch(source, Named(bonuses), AddOne);

    public void Add<TEnum>(IEnumerable<(TEnum Currency, double Value)> bonuses, string source)
        where TEnum : Enum => Batch(source, Named(bonuses), AddOne);

    public void Remove(CurrencySettings currency, double value, string source) => Remove([(currency, value)], source);

    public void Remove(Enum currency, double value, string source) => Remove([(currency, value)], source);

    public void Remove(IEnumerable<(CurrencySettings Currency, double Value)> bonuses, string source) =>
        Batch(source, Named(bonuses), RemoveOne);

    public void Remove<TEnum>(IEnumerable<(TEnum Currency, double Value)> bonuses, string source)
        where TEnum : Enum => Batch(source, Named(bonuses), RemoveOne);

    public void Set(CurrencySettings currency, double value, string source) => Set([(currency, value)], source);

    public void Set(Enum currency, double value, string source) => Set([(currency, value)], source);

    public void Set(IEnumerable<(CurrencySettings Currency, double Value)> bonuses, string source) =>
        Batch(source, Named(bonuses), SetOne);

    public void Set<TEnum>(IEnumerable<(TEnum Currency, double Value)> bonuses, string source)
        where TEnum : Enum => Batch(source, Named(bonuses), SetOne);

    /// <summary>Adds signed values to currencies given by name.</summary>
    public void Change(string source, params (string Currency, double Value)[] bonuses) =>
        Batch(source, bonuses, AddOne);

    /// <summary>Overwrites the stored value, as when a balance is taken over from an older save.</summary>
    public void Conversion(Enum currency, double value) =>
        Batch(DefaultSource, [(currency.ToMemberName(), value)], ConvertOne);

    /// <summary>From here on changes are announced, but the live balances wait for <see cref="FinishTransactionsCaching"/>.</summary>
    public void BeginTransactionsCaching()
    {
        Currencies.BeingTransactionsCaching();
        Timers.BeingTransactionsCaching();
    }

    [Obsolete("Use BeginTransactionsCaching instead")]
    public void BeingTransactionsCaching() => BeginTransactionsCaching();

    public void FinishTransactionsCaching()
    {
        Currencies.FinishTransactionsCaching();
        Timers.FinishTransactionsCaching();
    }

    public void Tick()
    {
        if (!_saveRequested)
            return;

        _saveRequested = false;
        profile.Save();
    }

    protected override Task InitializeAsync()
    {
        Currencies.OnChanged += Take;
        Timers.OnChanged += Take;
        Currencies.ApplyCache();
        Timers.ApplyCache();
        SettleRemoteDefaults().Forget();
        return Task.CompletedTask;
    }

    protected override void Terminate()
    {
        Currencies.OnChanged -= Take;
        Timers.OnChanged -= Take;
        base.Terminate();
    }

    private static IEnumerable<(string, double)> Named(
        IEnumerable<(CurrencySettings Currency, double Value)> bonuses
    ) => bonuses.Select(bonus => (bonus.Currency.Name, bonus.Value));

    private static IEnumerable<(string, double)> Named<TEnum>(IEnumerable<(TEnum Currency, double Value)> bonuses)
        where TEnum : Enum => bonuses.Select(bonus => (bonus.Currency.ToMemberName(), bonus.Value));

    private void AddOne(string currency, double value)
    {
        Timers.Add(currency, value);
        Currencies.ChangeBy(currency, value);
    }

    private void RemoveOne(string currency, double value) => AddOne(currency, -value);

    private void SetOne(string currency, double value)
    {
        Timers.Set(currency, value);
        Currencies.SetTo(currency, value);
    }

    private void ConvertOne(string currency, double value)
    {
        Timers.Conversion(currency, TimeSpan.FromSeconds(value));
        Currencies.Conversion(currency, (int)value);
    }

    /// <summary>A subscriber of a balance may make a batch of its own; the outer one goes on after it.</summary>
    private void Batch(string source, IEnumerable<(string, double)> entries, Action<string, double> apply)
    {
        var outer = _currentChanges;
        var changes = _currentChanges = new ChangesData();
        try
        {
            foreach (var (currency, value) in entries)
                apply(currency, value);
        }
        finally
        {
            _currentChanges = outer;
            if (!changes.IsEmpty)
                Announce(changes.Records, source);
        }
    }

    private void Take(TransactionRecord record)
    {
        if (_currentChanges is null)
            Announce([record], DefaultSource);
        else
            _currentChanges.AddRecord(record);
    }

    /// <summary>The change is made by now, so a subscriber that fails is logged and the caller goes on.</summary>
    private void Announce(IReadOnlyList<TransactionRecord> records, string source)
    {
        _saveRequested = true;
        foreach (var subscriber in Delegate.EnumerateInvocationList(OnChanged))
            EngineLog.Guard(() => subscriber(records, source));
    }

    private async Task SettleRemoteDefaults()
    {
        await remoteConfig.LoadAwaiter();
        Currencies.SettleDefaults();
    }
}
