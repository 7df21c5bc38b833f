using System.Globalization;

namespace Dodirov.Engine;

/// <summary>The texts that the player reads, by key, in the selected locale. What a locale lacks comes from the default one.</summary>
public static class Localization
{
    public const string DefaultLocale = "en";

    private static readonly RunLocal<State> Current = new();

    public static IReadOnlyList<string> Locales => StringTable.LocalesIn(Assets.Catalogue);

    public static string Locale
    {
        get => Current.Value.Locale.Value;
        set => Current.Value.Locale.Value = value;
    }

    /// <summary>Emits changes only.</summary>
    public static Observable<string> LocaleChanged => Current.Value.Locale.Skip(1);

    public static bool Has(string key) => Find(key) is not null;

    /// <summary>The text with its "{0}" arguments filled in, or <see cref="MissingText"/>. Too few arguments throw; none leave it as written.</summary>
    public static string Get(string key, params ReadOnlySpan<object?> arguments) =>
        Find(key) switch
        {
            null => MissingText(key),
            var text when arguments.IsEmpty => text,
            var text => string.Format(CultureInfo.InvariantCulture, text, arguments),
        };

    public static string MissingText(string key) => $"[missing: {key}]";

    private static string? Find(string key) =>
        Table(Locale).Texts.GetValueOrDefault(key) ?? Table(DefaultLocale).Texts.GetValueOrDefault(key);

    private static StringTable Table(string locale)
    {
        var tables = Current.Value.Tables;
        return tables.GetValueOrDefault(locale) ?? (tables[locale] = new StringTable(Assets.Catalogue, locale));
    }

    private sealed class State
    {
        public ReactiveProperty<string> Locale { get; } = new(DefaultLocale);
        public Dictionary<string, StringTable> Tables { get; } = [];
    }
}
