namespace Dodirov.Core;

/// <summary>Keeps the timers. Amounts are seconds; a stored span is no length but the end, counted from the start of the calendar.</summary>
public sealed class TimerWalletHandler(CommonProfile profile, CommonConfig config)
    : WalletHandler<double>(profile, config, CurrencyValueType.Timer)
{
    protected override Dictionary<string, double> Pending => Profile.TimersCache;

    private static TimeSpan Now => TimeSpan.FromTicks(Clock.UtcNow.Ticks);

    /// <summary>The live end of a timer, which starts as ended.</summary>
    public ReactiveProperty<TimeSpan> Get(string name) =>
        Profile.Timers.TryGetValue(name, out var end) ? end : Profile.Timers[name] = new ReactiveProperty<TimeSpan>();

    /// <summary>The live end of a timer. Throws for what is no timer.</summary>
    public ReadOnlyReactiveProperty<TimeSpan> Get(Enum currency) => Get(NameOf(currency));

    public bool HasTime(Enum currency) => SecondsLeft(NameOf(currency)) > 0;

    public int GetCached(string name) => (int)Pending.GetValueOrDefault(name);

    public double GetCached(Enum currency) => GetCached(NameOf(currency));

    /// <summary>Takes the amount as it is given: to take time away, pass a negative one.</summary>
    public void Remove(string name, double seconds) => Change(name, seconds);

    /// <summary>Makes the time left equal to the given seconds.</summary>
    public void Set(string name, double seconds)
    {
        if (Handles(name))
            Change(name, seconds - SecondsLeft(name));
    }

    /// <summary>Replaces the timer by a new reactive value; subscribers of the old one hear no more.</summary>
    public void Conversion(string name, TimeSpan duration)
    {
        if (!Handles(name))
            return;

        Profile.Timers[name] = new ReactiveProperty<TimeSpan>(Now + duration);
        Report(name, (int)duration.TotalSeconds);
    }

    protected override void Apply(string currency, double value) =>
        Fold(currency, SecondsLeft(currency) > 0 ? value : Math.Max(0, value));

    protected override void Fold(string currency, double value)
    {
        var (end, now) = (Get(currency), Now);
        end.Value = (end.Value > now ? end.Value : now) + TimeSpan.FromSeconds(value);
    }

    /// <summary>The pending seconds are a double, which holds any sum; the end is a span, which ends where it ends.</summary>
    protected override bool CanTake(string currency, double value, bool caching)
    {
        if (caching)
            return true;

        var from = Math.Max(Get(currency).Value.Ticks, Now.Ticks);
        var end = from + (value * TimeSpan.TicksPerSecond);
        return Math.Abs(value) < TimeSpan.MaxValue.TotalSeconds
            && end > TimeSpan.MinValue.Ticks
            && end < TimeSpan.MaxValue.Ticks;
    }

    protected override int FinalOf(string currency) => GetCached(currency) + (int)SecondsLeft(currency);

    private string NameOf(Enum currency) => SettingsOf(currency.ToMemberName()).Name;

    private double SecondsLeft(string name) => Math.Max(0, (Get(name).Value - Now).TotalSeconds);
}
