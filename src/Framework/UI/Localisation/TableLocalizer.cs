/*
 * Wraps the engine's static Localization table as a service and formats durations with unit
 * letters of its own. Text lookups go straight to the table and keep nothing here. The unit
 * letters start with defaults; InitializeAsync starts TranslateUnits, which replaces them once the
 * service is Ready, and again after every change of locale.
 */
using System.Diagnostics.CodeAnalysis;

namespace Dodirov.Core;

/// <summary>Translates from the engine's string table. It works before it has loaded as a service.</summary>
[RequireService(typeof(ConfigService))]
public sealed class TableLocalizer : Service, ILocalizer
{
    public const string DayShortKey = "day.short.title";
    public const string HourShortKey = "hour.short.title";
    public const string MinuteShortKey = "minute.short.title";
    public const string SecondShortKey = "second.short.title";

    /// <summary>
    /// UnitForm uses these defaults until TranslateUnits has run, so a duration can be formatted
    /// before the service is ready.
    /// </summary>
    private string _dayShort = "d";
    private string _hourShort = "h";
    private string _minuteShort = "m";
    private string _secondShort = "s";

    public static LocalizedString GetLocalizedString(string key) => new(key);

    public static string GetLocalText(string key, IEnumerable<object?> args) => Localization.Get(key, [.. args]);

    public bool HasTranslate(string key) => Localization.Has(key);

    public string Translate(string key, params object?[] args) => Localization.Get(key, args);

    public async Task<string> TranslateAsync(string key, params object?[] args)
    {
        await Wait.Yield();
        return Translate(key, args);
    }

    public bool TryTranslate(string key, [NotNullWhen(true)] out string? result, params object?[] args)
    {
        try
        {
            result = Translate(key, args);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException)
        {
            // An entry that can't be formatted with these arguments counts as no translation.
            // Other exceptions pass through to the caller.
            result = null;
        }

        return !string.IsNullOrEmpty(result);
    }

    public string Translate(TimeSpan time, bool isShort) => isShort ? ClockForm(time) : UnitForm(time);

    protected override Task InitializeAsync()
    {
        // Not awaited, because TranslateUnits itself waits for the service to be Ready, and
        // initialisation must not wait for that.
        TranslateUnits().Forget();
        AddDisposer(Localization.LocaleChanged.Subscribe(_ => TranslateUnits().Forget()));
        return Task.CompletedTask;
    }

    private static string ClockForm(TimeSpan time)
    {
        // Days and hours are left out at zero, so 65 seconds give "01:05".
        var days = time.Days > 0 ? $"{time.Days}:" : "";
        var hours = time.Hours > 0 ? $"{time.Hours:00}:" : "";
        return $"{days}{hours}{time.Minutes:00}:{time.Seconds:00}";
    }

    /// <summary>
    /// The first arm that matches picks the two units, and what is smaller is cut off, not rounded:
    /// 1 h 30 min 50 s gives "1h 30m ", with the space at its end.
    /// </summary>
    private string UnitForm(TimeSpan time) =>
        time switch
        {
            { Days: > 0 } => $"{time.Days}{_dayShort} {time.Hours}{_hourShort} ",
            { Hours: > 0 } => $"{time.Hours}{_hourShort} {time.Minutes}{_minuteShort} ",
            _ => $"{time.Minutes}{_minuteShort} {time.Seconds}{_secondShort} ",
        };

    private async Task TranslateUnits()
    {
        await Wait.Until(() => State == ServiceState.Ready);
        _dayShort = await TranslateAsync(DayShortKey);
        _hourShort = await TranslateAsync(HourShortKey);
        _minuteShort = await TranslateAsync(MinuteShortKey);
        _secondShort = await TranslateAsync(SecondShortKey);
    }
}
