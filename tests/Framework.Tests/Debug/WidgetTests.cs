/*
 * Drives the immediate-mode widgets of GUITools through a TestEngine. A test registers a draw
 * callback with AddGui, then types, slides or clicks by visible label and checks what the callback
 * wrote back. The callbacks assign to captured locals, so what a widget returns becomes its input
 * on the next draw. xUnit builds the class anew for each case, so cases share no engine, and
 * Dispose ends it.
 */
using Dodirov.Utilities;

namespace Dodirov.Core.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly TestEngine _engine = new();

    /// <summary>
    /// Rows hold the starting value, the typed text and the expected value. Text that does not read
    /// as the type leaves the start value, as "abc" leaves 3. An int too large keeps the last
    /// prefix that fitted: 2147483648 is one above the maximum, so 214748364 stays. A ushort is
    /// clamped to its range instead, so 70000 gives 65535 and -5 gives 0.
    /// </summary>
    public static TheoryData<object, string, object> Typed =>
        new()
        {
            { 3, " -7 ", -7 },
            { 3, "abc", 3 },
            { 3, "2147483648", 214748364 },
            { (ushort)3, "70000", (ushort)65535 },
            { (ushort)3, "-5", (ushort)0 },
            { uint.MaxValue, "x", uint.MaxValue },
            { ulong.MaxValue, "12", 12UL },
            { 3f, "-1,5", -1.5f },
            { 3f, "1e3", 1000f },
            { 3f, "NaN", 3f },
            { 3f, "1e99", float.MaxValue },
            { 3m, "1e29", 7.922816e28m },
            { decimal.MinValue, "x", decimal.MinValue },
            { Color.White, "#FF000080", Color.FromBytes(255, 0, 0, 128) },
            { Color.White, "teal", Color.FromRgb(0x008080) },
            { Color.White, "FF0000", Color.White },
            { new AssetReference("a"), "abc:def:ghi", new AssetReference("abc", "def") },
            { new AssetReference("a"), "::", AssetReference.Empty },
        };

    public void Dispose() => _engine.Dispose();

    [Theory]
    [MemberData(nameof(Typed))]
    public void A_field_keeps_what_is_typed_and_yields_the_last_value_that_it_read_as(
        object value,
        string text,
        object result
    )
    {
        _engine.AddGui(() => value = GUITools.DrawField("Value", value));

        _engine.TypeInGui("Value", text);

        Assert.Equal(result, value);
        // The field must still show the raw text when the value differs from it, such as "abc"
        // beside 3, or typing would be overwritten halfway.
        Assert.Equal(text, _engine.GuiField("Value"));
    }

    [Fact]
    public void Sliders_round_to_hundredths_and_whole_numbers_are_cut_towards_zero()
    {
        // Real is not touched, so drawing alone must round it. 0.125 is exact in binary and lies
        // midway, which pins the midpoint to 0.12 and not 0.13.
        var (real, whole) = (0.125f, 0);
        _engine.AddGui(() =>
        {
            real = GUITools.DrawField("Real", real, 0, 1);
            whole = GUITools.DrawField("Whole", whole, -10, 10);
        });

        // The position is a fraction of the range: -10 + 0.315 * 20 = -3.7, which is cut to -3
        // where rounding would give -4.
        _engine.SlideGui("Whole", 0.315f);

        Assert.Equal((0.12f, -3), (real, whole));
    }

    [Fact]
    public void A_foldout_is_closed_at_first_and_stores_its_state()
    {
        // Starts as true so that the first assertion proves the callback ran and wrote false.
        var (prefs, isOpen) = (new Prefs("Menu"), true);
        _engine.AddGui(() => isOpen = GUITools.IsFolded("Tools", prefs));
        Assert.False(isOpen);

        _engine.ClickGui("Tools");

        Assert.True(isOpen);
        Assert.Equal(1, StoredSettings.GetInt("Menu.Tools_fold-state.b"));
    }

    [Fact]
    public void A_drop_down_closes_only_on_another_item()
    {
        var (data, picks) = (new DropdownData(), 0);
        _engine.AddGui(() =>
        {
            data = GUITools.DrawDropdownList(data, [.. GUITools.GetNumericEnum(9)], scrollHeight: 60);
            // Adds up over all draws, so a final 1 means that IsSelect was raised for one draw,
            // and not by the click on 0 that opens the list.
            picks += data.IsSelect ? 1 : 0;
        });

        _engine.ClickGui("0");
        _engine.ClickGui("8");

        Assert.Equal((8, false, 1), (data.Index, data.IsOpen, picks));
    }

    [Fact]
    public void A_list_is_edited_in_place()
    {
        List<int> list = [10, 20, 30];
        _engine.AddGui(() => GUITools.DrawListField("Numbers", "", list));
        // The after argument picks the button that follows a row's label. The first row cannot
        // move up and the last cannot move down.
        Assert.False(_engine.IsGuiEnabled("▲", after: "1:"));
        Assert.False(_engine.IsGuiEnabled("▼", after: "3:"));

        _engine.ClickGui("▼", after: "1:");
        Assert.Equal([20, 10, 30], list);
        _engine.ClickGui("▲", after: "3:");
        Assert.Equal([20, 30, 10], list);
        // Without after, the first row's button is hit: [20, 30, 10] loses 20, "+" appends a third
        // row, and typing 5 into it gives [30, 10, 5].
        _engine.ClickGui("-");
        _engine.ClickGui("+");
        _engine.TypeInGui("3:", "5");
        Assert.Equal([30, 10, 5], list);
    }

    [Fact]
    public void A_managed_list_shows_each_objects_properties_under_its_title()
    {
        List<Stop> list = [new() { City = "Oslo" }, new() { City = "Rome" }];
        _engine.AddGui(() => GUITools.DrawListFieldManaged("Stops", "Add", list));

        // Moving the first row down gives Rome, Oslo; the new third row becomes Lima; removing row
        // 2 drops Oslo.
        _engine.ClickGui("▼");
        _engine.ClickGui("+");
        _engine.TypeInGui("City", "Lima", after: "3:");
        _engine.ClickGui("x", after: "2:");

        Assert.Equal(["Rome", "Lima"], list.Select(stop => stop.City));
    }

    private sealed class Stop
    {
        public string City { get; set; } = "";
    }
}
