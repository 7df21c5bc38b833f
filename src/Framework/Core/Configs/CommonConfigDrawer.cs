/*
 * Draws the editor for the common section: simple fields, then currencies, hints and the news
 * feed. Each field is drawn with its current value and returns the edited one, which is written
 * straight back into the config. The first draw rebuilds the currency list from the declared enums
 * and keeps their names for later draws; the settings themselves are looked up again each time.
 * Which currencies stand open is kept in the drawer, not in the config.
 */
namespace Dodirov.Core;

/// <summary>Edits the common section, with one record for each currency that the code declares.</summary>
public sealed class CommonConfigDrawer : ConfigSectionDrawer<CommonConfig>
{
    private const int LabelSize = 100;
    private const int ShortLabelSize = 55;
    private const int LargeLabelSize = 170;

    private readonly HashSet<CurrencySettings> _openCurrencies = [];
    private (string Enum, string[] Names)[]? _currencies;

    protected override void Draw(Prefs prefs, CommonConfig config, IReadOnlyList<ConfigSection> configs)
    {
        GUITools.DrawSimpleFields(config, nameof(config.NewsFeedItemDefault), nameof(config.NewsFeedItemInfo));
        DrawCurrencies(config);
        GUITools.DrawListField("Hints", "", config.Hints, drawer: (_, hint, _, _, _) => DrawHint(hint));
        DrawNewsFeed(config);
    }

    /// <summary>Drops the records of undeclared currencies, and adds the missing ones.</summary>
    private static (string Enum, string[] Names)[] Reconcile(CommonConfig config)
    {
        (string Enum, string[] Names)[] declared =
        [
            .. from type in TypeExtensions.GetAllTypesWithAttribute<CurrenciesContainerAttribute>()
            orderby type.FullName
            select (type.Name, Enum.GetValues(type).Cast<Enum>().Select(value => value.ToMemberName()).ToArray()),
        ];

        var names = declared.SelectMany(container => container.Names).Distinct();
        // The list is built from the declared names alone, which is what drops the rest: with
        // records A and C and declared names A and B, A keeps its settings, B starts new and C
        // goes. A name that two enums share gets one record.
        config.Currencies = [.. names.Select(name => config.GetCurrencySettings(name) ?? new CurrencySettings(name))];
        return declared;
    }

    private static HintInfo DrawHint(HintInfo hint)
    {
        hint.Ref = GUITools.DrawAssetReference("", hint.Ref);
        hint.Tag = Gui.TextArea(hint.Tag ?? "", LabelSize);
        return hint;
    }

    private static void DrawNewsFeed(CommonConfig config)
    {
        using var section = GUITools.BeginSectionScope("News Feed:");
        config.NewsFeedAwaitCount = GUITools.DrawIntField("News Feed Await Count:", config.NewsFeedAwaitCount);

        using var items = GUITools.BeginSectionScope("Items:");
        config.NewsFeedItemDefault = GUITools.DrawAssetReference("Default:", config.NewsFeedItemDefault);
        config.NewsFeedItemInfo = GUITools.DrawAssetReference("Info:", config.NewsFeedItemInfo);
    }

    private static void DrawCurrencyDetails(CurrencySettings currency)
    {
        using var row = Gui.Row();
        Gui.Space(20);
        using var column = Gui.Column();
        Gui.Space(10);
        currency.TrackIncome = GUITools.DrawToggleField("Track Income", currency.TrackIncome, LabelSize);
        currency.TrackExpense = GUITools.DrawToggleField("Track Expense", currency.TrackExpense, LabelSize);
        Gui.Space(5);
        // This row is closed at once, unlike the ones above, because each of the other icons opens
        // a row of its own.
        using (Gui.Row())
            currency.DefaultIcon = DrawIcon("Default Icon", currency.DefaultIcon);

        // Loops over a copy of the keys, since drawing an entry can remove or rename it in the
        // dictionary.
        foreach (var key in currency.OtherIcons.Keys.ToArray())
            DrawOtherIcon(currency.OtherIcons, key);
        // The new entry has a blank key until one is typed, so pressing again before that adds
        // nothing.
        if (GUITools.DrawEditButton("+"))
            currency.OtherIcons.TryAdd("", AssetReference.Empty);
        Gui.Space(10);
    }

    private static void DrawOtherIcon(Dictionary<string, AssetReference?> icons, string key)
    {
        using var row = Gui.Row();
        var isRemoved = GUITools.DrawEditButton("-");
        var typedKey = Gui.TextArea(key, ShortLabelSize, keepsDraft: true);
        icons[key] = DrawIcon("", icons[key]);
        // Removal wins over a rename. A typed key that is unchanged or belongs to another entry is
        // ignored, so no icon is overwritten.
        if (isRemoved)
            icons.Remove(key);
        else if (!icons.ContainsKey(typedKey))
            Rename(icons, key, typedKey);
    }

    /// <summary>The entry keeps its place, so that its field keeps the focus.</summary>
    private static void Rename(Dictionary<string, AssetReference?> icons, string key, string newKey)
    {
        // The new key must not be in use, which the caller has checked, or Add would throw.
        // Renaming b to x in a, b, c refills the dictionary as a, x, c.
        var entries = icons.ToArray();
        icons.Clear();
        foreach (var entry in entries)
            icons.Add(entry.Key == key ? newKey : entry.Key, entry.Value);
    }

    private static AssetReference DrawIcon(string label, AssetReference? icon)
    {
        var edited = GUITools.DrawAssetReference(label, icon, LabelSize);
        return GUITools.DrawEditButton("↺") ? AssetReference.Empty : edited;
    }

    private void DrawCurrencies(CommonConfig config)
    {
        using var section = GUITools.BeginSectionScope("Currencies:");
        foreach (var (container, names) in _currencies ??= Reconcile(config))
        {
            using var group = GUITools.BeginSectionScope(container + ":");
            // A name without a record in the config gives null, which OfType filters out.
            foreach (var currency in names.Select(name => config.GetCurrencySettings(name)).OfType<CurrencySettings>())
            {
                using var column = Gui.Column();
                if (DrawCurrencyRow(currency))
                    DrawCurrencyDetails(currency);
            }
        }
    }

    /// <returns>Whether the currency's details are open.</returns>
    private bool DrawCurrencyRow(CurrencySettings currency)
    {
        // The row closes when the method returns, so the caller's details land below it in the
        // column.
        using var row = Gui.Row();
        var isOpen = GUITools.DrawExpander(_openCurrencies, currency);
        // The name is shown but locked, because it ties the record to its enum member.
        using (GUITools.EnabledScope(false))
            Gui.TextArea(currency.Name, LargeLabelSize);
        if (currency.ValueType == CurrencyValueType.Currency)
            currency.Default = GUITools.DrawIntField("Default:", currency.Default, size: ShortLabelSize);
        return isOpen;
    }
}
