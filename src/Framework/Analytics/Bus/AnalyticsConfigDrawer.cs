/*
 * Draws the foldouts and toggles that edit AnalyticsConfig in place; nothing is saved here. Draw
 * hands each driver entry to DrawDriver, which prunes stale filters, draws the header and, if the
 * foldout is open, edits the property list and runs DrawEvent for each known event name. Those
 * names come from _events, which reflection fills once per drawer and which also decides which
 * stored filters survive.
 */
using System.Reflection;
using static Dodirov.Core.AnalyticsDriverConfig;

namespace Dodirov.Core;

/// <summary>Edits what each analytics driver may send: its user properties, events and parameters.</summary>
public sealed class AnalyticsConfigDrawer : ConfigSectionDrawer<AnalyticsConfig>
{
    private const int ListButtonSize = 20;

    private static readonly GuiStyle TitleLabel = GuiSkin.Label with { FontSize = 21, Weight = FontWeight.Bold };

    /// <summary>The parameter names of every event that the program declares, by the event's name.</summary>
    private readonly ILookup<string, string[]> _events = typeof(AnalyticsEvent)
        .GetAllInheritedTypesInAllAssemblies()
        .Where(type => !type.IsAbstract)
        .OrderBy(AnalyticsEvent.GetName)
        .ToLookup(AnalyticsEvent.GetName, ConstantsOf);

    protected override void Draw(Prefs prefs, AnalyticsConfig config, IReadOnlyList<ConfigSection> configs)
    {
        using var row = Gui.Row();
        Gui.Space(15);
        using var column = Gui.Column();
        GUITools.DrawSimpleFields(config);
        DrawDriver(prefs, "Firebase", config.FirebaseDriverData);
        DrawDriver(prefs, "Flurry", config.FlurryDriverData);
        DrawDriver(prefs, "Ruduzira", config.RuduziraDriverData);
        DrawDriver(prefs, "AppMetrica", config.AppMetricaDriverData);
        DrawDriver(prefs, "Facebook", config.FacebookDriverData);
    }

    /// <summary>
    /// IsLiteral picks the const fields and OfType keeps those with text values, so the double
    /// MegabytesInMebibyte of AppLaunchEvent is left out.
    /// </summary>
    private static string[] ConstantsOf(Type type) =>
        [
            .. type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(field => field.IsLiteral)
                .Select(field => field.GetRawConstantValue())
                .OfType<string>(),
        ];

    /// <returns>Whether the driver's foldout is open, which a disabled driver's never is.</returns>
    private static bool DrawHeader(Prefs prefs, string name, AnalyticsDriverConfig driver)
    {
        using var row = Gui.Row();
        driver.Enabled = Gui.Toggle(driver.Enabled);
        // Opened after the toggle, so that the toggle of a disabled driver stays outside the scope
        // and can switch it on again.
        using var enabled = GUITools.EnabledScope(driver.Enabled);
        return driver.Enabled
            ? GUITools.DrawFoldout(name, prefs, $"{nameof(AnalyticsConfigDrawer)}.{name}")
            : GUITools.DrawFoldout(name, false);
    }

    private static void DrawProperties(List<string> properties)
    {
        // Count is read anew on each pass, and i-- makes up for the shift: removing index 1 of 3
        // sets i to 0, and the loop's step returns it to 1, where the former third entry now is.
        for (var i = 0; i < properties.Count; i++)
        {
            using var row = Gui.Row();
            properties[i] = GUITools.DrawTextField("", properties[i]);
            if (GUITools.DrawEditButton("-", size: ListButtonSize))
                properties.RemoveAt(i--);
        }

        using var lastRow = Gui.Row();
        Gui.FlexibleSpace();
        if (GUITools.DrawEditButton("+", size: ListButtonSize))
            properties.Add("");
    }

    /// <summary>A filter is stored only once it holds something back.</summary>
    private static void DrawEvent(HashSet<EventData> filters, string name, string[] parameters)
    {
        var blank = new EventData { Name = name };
        var filter = filters.TryGetValue(blank, out var stored) ? stored : blank;
        filter.FullyDisabled = !GUITools.DrawToggleField(name, !filter.FullyDisabled);
        // Parameters are hidden while the event is off, but DisabledParams is kept, so the choices
        // return with the event.
        if (!filter.FullyDisabled && parameters.Length > 0)
        {
            using var box = GUITools.BeginSectionScope();
            foreach (var parameter in parameters)
            {
                var isSent = GUITools.DrawToggleField(parameter, !filter.DisabledParams.Contains(parameter));
                filter.DisabledParams.SetMember(parameter, !isSent);
            }
        }

        // Add does nothing for a row that is already stored. A stored row that no longer filters
        // anything stays until DrawDriver prunes it.
        if (filter.MakeSense)
            filters.Add(filter);
    }

    private void DrawDriver(Prefs prefs, string name, AnalyticsDriverConfig? driver)
    {
        if (driver is null)
            return;

        // Drops rows that filter nothing or name an unknown event, and reports a removal as a
        // change. The guard keeps a change already reported from being overwritten with false.
        if (!Gui.Changed)
            Gui.Changed =
                driver.EventsData.RemoveWhere(filter => !filter.MakeSense || !_events.Contains(filter.Name ?? "")) > 0;
        if (!DrawHeader(prefs, name, driver))
            return;

        using var box = GUITools.BeginSectionScope();
        GUITools.DrawSimpleFields(driver, nameof(driver.Enabled), nameof(driver.Properties));
        Gui.Space(12);
        Gui.Label("Supported Properties", TitleLabel);
        DrawProperties(driver.Properties);
        Gui.Label("Supported Events", TitleLabel);
        // Classes that share a name form one entry: parameters [a, b] and [b, c] are drawn as a,
        // b, c.
        foreach (var sameName in _events)
            DrawEvent(driver.EventsData, sameName.Key, [.. sameName.SelectMany(parameters => parameters).Distinct()]);
    }
}
