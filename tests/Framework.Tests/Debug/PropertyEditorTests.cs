/*
 * Checks the debug editor that draws an object's properties, or a list of configuration sections,
 * as editable fields. A test registers a drawing callback with AddGui, then slides, types or
 * clicks by visible label and compares GuiTexts or the edited object. Flight's properties each
 * stand for a drawing rule, and their names, order and starting values are part of the expected
 * text.
 */
using System.ComponentModel;
using Dodirov.Utilities;

namespace Dodirov.Core.Tests;

public sealed class PropertyEditorTests : IDisposable
{
    private readonly TestEngine _engine = new();

    private enum Cabin : byte
    {
        Economy,
        Business,
        Cockpit,
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Only_simple_writable_properties_are_drawn_the_classes_own_first()
    {
        // Exclusion is by exact name: "seats" does not match Seats, which is still drawn.
        _engine.AddGui(() => GUITools.DrawSimpleFields(new Flight(), "Excluded", "seats"));

        // Flight's own properties come before Timeout from its base. Left out are the null list,
        // the list of bools, the nested object, the hidden and read-only properties and the
        // indexer.
        Assert.Equal(
            "Heading|Seats|[4]|Cabin:|...|Economy|Door:|x|1|y|2|Icon|Stops|-|1:|Stop|Oslo|▲|▼|+|Timeout|4294967295",
            string.Join("|", _engine.GuiTexts)
        );
    }

    [Fact]
    public void Edits_are_written_back_also_through_private_and_init_setters()
    {
        var flight = new Flight();
        _engine.AddGui(() => GUITools.DrawSimpleFields(flight));
        Assert.Equal(uint.MaxValue, flight.Timeout);

        // The position is a share of the range, so 1 is the far end of 1 to 8 and gives 8.
        _engine.SlideGui("Seats", 1);
        _engine.TypeInGui("y", "-3");
        // The colon separates the two parts of the reference, art/plane and wing.
        _engine.TypeInGui("Icon", "art/plane:wing");
        _engine.TypeInGui("Timeout", "30");
        _engine.ClickGui("+");

        Assert.Equal((8, new Vector2Int(1, -3), 30u), (flight.Seats, flight.Door, flight.Timeout));
        Assert.Equal(new AssetReference("art/plane", "wing"), flight.Icon);
        Assert.Equal(["Oslo", ""], flight.Stops);
        Assert.Null(flight.Missing);
    }

    [Fact]
    public void The_enum_picker_offers_what_the_condition_allows_and_closes_on_another_value()
    {
        var flight = new Flight();
        _engine.AddGui(() => GUITools.DrawSimpleFields(flight));

        _engine.ClickGui("...");
        // Picking the value already set leaves the picker open, so the next line can check that
        // Cockpit is not offered.
        _engine.ClickGui("Economy");
        Assert.DoesNotContain("Cockpit", _engine.GuiTexts);
        _engine.ClickGui("Business");

        Assert.Equal(Cabin.Business, flight.Cabin);
        Assert.DoesNotContain("Economy", _engine.GuiTexts);
    }

    [Fact]
    public void A_section_is_drawn_by_the_drawer_of_exactly_its_type_or_else_by_its_properties()
    {
        var prefs = new Prefs("DebugMenu");
        _engine.AddGui(() => ConfigGUI.DrawAllEntries(prefs, [new WingConfig(), new TailConfig()]));
        // Sections are listed by name, not in the order given, and start folded.
        Assert.Equal(["▶", "TailConfig", "▶", "WingConfig"], _engine.GuiTexts);

        _engine.UnfoldGui();

        // TailConfig derives from WingConfig but must not use its drawer, so its Span is drawn as
        // a property; WingDrawer writes the span, 3, and the number of sections, 2.
        Assert.Equal(["▼", "TailConfig", "Span", "3", "▼", "WingConfig", "3 of 2"], _engine.GuiTexts);
        Assert.Equal(1, StoredSettings.GetInt("DebugMenu.WingConfig.Visible.b"));
    }

    private class Journey
    {
        /// <summary>
        /// Reflection on Flight does not show this setter, which is private to the base, yet an
        /// edit must still reach it.
        /// </summary>
        public uint Timeout { get; private set; } = uint.MaxValue;
    }

    private sealed class Flight : Journey
    {
        [GUIToolsDrawer("Heading"), ValueRange(1, 8)]
        public int Seats { get; init; } = 4;

        [EnumCondition(nameof(IsForSale))]
        public Cabin Cabin { get; set; }

        public Vector2Int Door { get; set; } = new(1, 2);

        public AssetReference? Icon { get; set; }

        [MembersName("Stop")]
        public List<string> Stops { get; set; } = ["Oslo"];

        public List<int>? Missing { get; set; }

        public List<bool> Flags { get; set; } = [true];

        public Journey Nested { get; set; } = new();

        public int ReadOnly => Seats;

        [GUIToolsDrawer("Unseen")]
        public int Excluded { get; set; }

        [Browsable(false), GUIToolsDrawer("Unseen")]
        public int Hidden { get; set; }

        public string this[int index]
        {
            get => Stops[index];
            set => Stops[index] = value;
        }

        /// <summary>
        /// Found by the name given in EnumCondition and asked about each value: Cockpit is refused.
        /// </summary>
        private static bool IsForSale(Cabin cabin) => cabin != Cabin.Cockpit;
    }

    private class WingConfig : ConfigSection
    {
        public int Span { get; set; } = 3;
    }

    private sealed class TailConfig : WingConfig;

    private sealed class WingDrawer : ConfigSectionDrawer<WingConfig>
    {
        protected override void Draw(Prefs prefs, WingConfig config, IReadOnlyList<ConfigSection> configs) =>
            Gui.Label($"{config.Span} of {configs.Count}");
    }
}
