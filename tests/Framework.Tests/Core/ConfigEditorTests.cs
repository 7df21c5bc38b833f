/*
 * Drives the debug menu's config editor through a test engine: sections are drawn, clicked and
 * typed into by their labels, and the section objects are then compared with what should be
 * stored. Most tests go through Draw, which registers the editor as a GUI callback and unfolds it;
 * the one about restarts opens the whole app instead. The private enums and classes below declare
 * a currency, sounds and an analytics event for the editor to find, so their names and order are
 * part of the expected results.
 */
using System.Reflection;
using Dodirov.Content;
using Dodirov.Utilities;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dodirov.Core.Tests;

public class ConfigEditorTests
{
    [CurrenciesContainer]
    private enum Souvenirs
    {
        Postcard,
    }

    /// <summary>
    /// Boarding has no stored settings in the sounds test and Landing has, so the two show a
    /// created and a kept record.
    /// </summary>
    [AudioCategoryContainer(AudioType.Music)]
    private enum Chimes
    {
        Boarding,
        Landing,
    }

    [Fact]
    public void Every_shipped_section_draws_unfolded_without_an_error_or_a_change()
    {
        using var engine = new TestEngine(GameCatalogue.Create());
        // Finds the sections by reflection, so a new one is covered without being listed;
        // nonPublic lets a private constructor serve too.
        ConfigSection[] sections =
        [
            .. from name in new[] { "Framework", "Template", "Game" }
            from type in Assembly.Load(name).GetTypes()
            where type.IsSubclassOf(typeof(ConfigSection)) && !type.IsAbstract
            select (ConfigSection)Activator.CreateInstance(type, nonPublic: true)!,
        ];
        engine.Await(Task.WhenAll(sections.Select(ConfigHelper.PopulateFromAddressablesTo)));
        // ToList takes the snapshot before drawing. Left lazy, the query would run after it and
        // compare the sections with themselves.
        var shipped = sections.SelectMany(ValuesOf).ToList();
        var hasChanged = false;

        // The flag gathers over the passes: a change in one of them is kept even if the next
        // reports none.
        Draw(engine, sections, () => hasChanged |= Gui.Changed);

        Assert.False(hasChanged);
        // A one-way difference: a shipped value that vanished, moved or changed fails the test,
        // but one that drawing added doesn't.
        Assert.Empty(shipped.Except(sections.SelectMany(ValuesOf)));
    }

    [Fact]
    public void An_edit_works_at_once_is_used_at_the_next_start_and_is_undone_by_the_reset()
    {
        using var app = DebugMenuTests.Opened();
        var shipped = app.Resolve<CommonConfig>().GdprDelay;
        app.ClickGui("Configs");
        app.ClickGui("Common");
        // Opening a section must not write a copy; the folder may appear with the first edit.
        Assert.False(Directory.Exists(ConfigService.PathInPersistentData));

        // Like the other short waits, the consent's goes no further than its slider.
        app.SlideGui("GdprDelay", 1);
        Assert.Equal(5f, app.Resolve<CommonConfig>().GdprDelay);

        // The value has to survive a restart, so the app is booted again and the config resolved
        // anew, which leaves the edited object out of it.
        app.ClickGui("Restart");
        app.Boot().PressKey(Key.F8);
        Assert.Contains("[5]", app.GuiTexts);
        Assert.Equal(5f, app.Resolve<CommonConfig>().GdprDelay);

        app.ClickGui("ResetCurrentConfigToDefault");
        Assert.Equal(shipped, app.Boot().Resolve<CommonConfig>().GdprDelay);
    }

    [Fact]
    public void Currencies_follow_the_code_and_editing_an_icons_key_loses_nothing()
    {
        using var engine = new TestEngine();
        var (big, small) = (new AssetReference("sheet", "big"), new AssetReference("small"));
        var postcard = new CurrencySettings("Postcard")
        {
            OtherIcons = new() { ["x"] = big, ["a"] = small },
        };
        var config = new CommonConfig { Currencies = [new("Undeclared"), postcard] };
        Draw(engine, [config]);
        // Drawing has dropped this record, since no currency container declares its name; Postcard
        // stays because Souvenirs does.
        Assert.Null(config.GetCurrencySettings("Undeclared"));

        engine.ClickGui("...", after: "Souvenirs:");
        engine.ClickGui("+", after: "Default Icon");
        engine.ClickGui("+", after: "Default Icon");
        engine.TypeInGui("Default Icon", "ab", after: "↺");

        // The key x became ab with its icon and place kept, a is untouched although ab begins with
        // it, and two clicks on + left one blank key, as keys can't repeat.
        Assert.Equal([new("ab", big), new("a", small), new("", AssetReference.Empty)], postcard.OtherIcons.ToArray());
    }

    [Fact]
    public void A_new_hint_starts_empty_and_can_be_filled_in()
    {
        using var engine = new TestEngine();
        var config = new CommonConfig();
        Draw(engine, [config]);

        engine.ClickGui("+", after: "Hints");
        engine.TypeInGui("1:", "hints/new", after: "Hints");

        Assert.Equal("hints/new", Assert.Single(config.Hints).Ref?.Key);
    }

    [Fact]
    public void Sounds_follow_the_code_and_keep_what_was_stored_for_them()
    {
        using var engine = new TestEngine();
        var chimes = new CategorySettings(nameof(Chimes), default, singleMode: true)
        {
            SoundPropertyContainers = [new("Removed"), new("Landing") { Preload = true }],
        };
        var config = new AudioConfig { CategorySettings = [new("Undeclared", default, false), chimes] };
        Draw(engine, [config]);

        // Nothing is stored for Boarding at first, so this field exists only if drawing made a
        // record for the enum's member.
        engine.TypeInGui("FadeInTime", "2", after: "Boarding");

        Assert.DoesNotContain(config.CategorySettings, category => category.Category == "Undeclared");
        Assert.True(config.CategorySettings.Single(category => category.Category == nameof(Chimes)).SingleMode);
        // Removed is gone, as Chimes lacks it. Boarding comes first, as in the enum, with the
        // typed 2; Landing keeps its Preload and its unset fade of -1.
        Assert.Equal(
            [("Boarding", false, 2f), ("Landing", true, -1f)],
            chimes.SoundPropertyContainers.Select(sound => (sound.Name, sound.Preload, sound.Provider.FadeInTime))
        );
    }

    [Fact]
    public void An_analytics_filter_is_stored_only_while_it_holds_something_back()
    {
        using var engine = new TestEngine();
        var driver = new AnalyticsDriverConfig { EventsData = [new() { Name = "gone", FullyDisabled = true }] };
        Draw(engine, [new AnalyticsConfig { FirebaseDriverData = driver }]);
        // No event class is called gone, so drawing removes its filter even though it disabled
        // something.
        Assert.Empty(driver.EventsData);

        engine.ClickGui("gate", after: "boarded");
        var filter = Assert.Single(driver.EventsData);
        Assert.Equal(("boarded", "gate"), (filter.Name, Assert.Single(filter.DisabledParams)));

        // The second click lets the parameter through again, which leaves the record empty, and an
        // empty record is removed rather than stored.
        engine.ClickGui("gate", after: "boarded");
        Assert.Empty(driver.EventsData);
    }

    [Fact]
    public void The_attribution_drawer_also_edits_the_events_of_other_sections()
    {
        using var engine = new TestEngine();
        var flights = new FlightsConfig();
        Draw(engine, [new AttributionConfig(), flights]);

        engine.TypeInGui("DesiredValue", "12", after: "Custom Adjust Events:");

        // The event belongs to FlightsConfig, which the attribution drawer reaches because both
        // sections are drawn together.
        Assert.Equal(12, flights.FlightsMade.DesiredValue);
    }

    /// <summary>
    /// Registers one callback that draws all the sections, then unfolds them so that nested fields
    /// can be found by label. The scroll position is captured outside the callback to last from
    /// pass to pass, and afterPass runs inside the pass, while Gui.Changed still tells of it.
    /// </summary>
    private static void Draw(TestEngine engine, ConfigSection[] sections, Action? afterPass = null)
    {
        var (prefs, scroll) = (new Prefs("DebugMenu"), Vector2.Zero);
        engine.AddGui(() =>
        {
            using var view = Gui.ScrollView(ref scroll, height: Screen.Height);
            ConfigGUI.DrawAllEntries(prefs, sections);
            afterPass?.Invoke();
        });
        engine.UnfoldGui();
    }

    /// <summary>Every value that is not blank, with its place; the records of a list are known by name where they have one.</summary>
    private static IEnumerable<string> ValuesOf(ConfigSection section) =>
        from value in JObject
            .FromObject(section, JsonSerializer.Create(ConfigHelper.CreateSettings()))
            .Descendants()
            .OfType<JValue>()
        where $"{value}" != ""
        select $"{section.Name}/{string.Join('/', value.AncestorsAndSelf().Reverse().Select(StepTo).OfType<string>())} = {value}";

    /// <summary>
    /// Gives one step of a value's path. A list's record goes by its Name, else its Category, else
    /// its index, so reordering named records changes no path; a property goes by its name. Other
    /// tokens give null, which the caller drops: a Default of 3 in the currency Postcard ends in
    /// Currencies/Postcard/Default = 3.
    /// </summary>
    private static string? StepTo(JToken token) =>
        token.Parent is JArray list
            ? $"{(token as JObject)?["Name"] ?? (token as JObject)?["Category"] ?? list.IndexOf(token)}"
            : (token as JProperty)?.Name;

    private sealed class FlightsConfig : ConfigSection
    {
        public AdjustController.Event FlightsMade { get; } = new();
    }

    [AnalyticsEvent("boarded")]
    private sealed class BoardedEvent : AnalyticsEvent
    {
        public const string Gate = "gate";
    }
}
