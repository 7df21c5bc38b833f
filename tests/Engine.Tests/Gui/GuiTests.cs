/*
 * Runs immediate-mode interface callbacks inside a test engine and drives them with simulated
 * input. A callback keeps its state in captured locals: it passes the value in and stores what the
 * control returns, so an edit shows up in the local after the pass that handled it. The engine
 * belongs to the test instance and is disposed after the test.
 */
namespace Dodirov.Engine.Tests;

public sealed class GuiTests : IDisposable
{
    private readonly TestEngine _engine = new();

    /// <summary>
    /// Disposing the engine fails the test if an error was logged that ExpectError did not claim.
    /// </summary>
    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Controls_report_the_users_edits_once_and_only_while_enabled()
    {
        var (clicks, changes, isOn, share, tab, isEnabled) = (0, 0, false, 0f, 0, true);
        _engine.AddGui(() =>
        {
            (Gui.Scale, Gui.Enabled) = (1.5f, isEnabled);
            clicks += Gui.Button("Go") ? 1 : 0;
            isOn = Gui.Toggle(isOn, "On");
            Gui.Label("Share");
            share = Gui.Slider(share, 0, 10);
            tab = Gui.Toolbar(tab, ["One", "Two"]);
            changes += Gui.Changed ? 1 : 0;
        });

        // Four controls are used once, which has to give four changed passes in total, and a
        // quarter of the way from 0 to 10 gives 2.5.
        UseAll(0.25f, "Two");
        isEnabled = false;
        // A pass must have run with the controls disabled before they are tried again. The second
        // round aims at other values, so an edit that slipped through would show.
        _engine.Step();
        UseAll(1, "One");

        Assert.Equal((1, 4, true, 1), (clicks, changes, isOn, tab));
        Assert.Equal(2.5, share, 0.001);

        void UseAll(float slideTo, string pick)
        {
            _engine.ClickGui("Go");
            _engine.ClickGui("On");
            _engine.SlideGui("Share", slideTo);
            _engine.ClickGui(pick);
        }
    }

    /// <summary>
    /// A null width leaves the size to the row. Both cases add up to 534: with 100 taken, the two
    /// open buttons share 434 evenly whatever their texts; with 800 asked for, the two fixed ones
    /// shrink alike and the open one keeps 24.
    /// </summary>
    [Theory]
    [InlineData(100, null, null, new[] { 100, 217, 217 })]
    [InlineData(400, 400, null, new[] { 255, 255, 24 })]
    public void A_row_shares_its_room_and_is_squeezed_when_there_is_too_little(int a, int? b, int? c, int[] widths)
    {
        var seen = new List<float>();
        _engine.AddGui(() =>
        {
            // The callback can run more than once, and only the last pass's widths are wanted.
            seen.Clear();
            using var row = Gui.Row();
            foreach (var (text, width) in new[] { ("A", a), ("Longer", b), ("Go", c) })
            {
                Gui.Button(text, width: width);
                seen.Add(Gui.LastRect.Width);
            }
        });
        _engine.Step();

        Assert.Equal(widths, seen.Select(width => (int)MathF.Round(width)));
    }

    [Fact]
    public void Typing_never_reaches_a_field_that_has_moved_into_the_focused_ones_place()
    {
        var fields = new SortedDictionary<string, string> { ["A"] = "a", ["B"] = "b" };
        _engine.AddGui(() =>
        {
            // The keys are copied because storing a field's text in the loop would invalidate an
            // enumeration of the dictionary.
            foreach (var name in fields.Keys.ToArray())
            {
                Gui.Label(name);
                fields[name] = Gui.TextArea(fields[name]);
            }
        });

        _engine.TypeInGui("A", "one");
        _engine.PressKey(Key.Enter, KeyModifiers.Shift);
        _engine.Type("two");
        Assert.Equal("one\ntwo", fields["A"]);

        // B now stands where the focused A was. If focus went by position alone, the typing would
        // end up in B.
        fields.Remove("A");
        _engine.Type("lost");
        Assert.Equal("b", fields["B"]);
    }

    [Fact]
    public void A_scroll_view_follows_the_wheel_and_its_bar_and_a_drag_over_a_button_is_no_click()
    {
        var (position, dragged, clicks) = (Vector2.Zero, Vector2.Zero, 0);
        _engine.AddGui(() =>
        {
            using (Gui.ScrollView(ref position, height: 200))
                clicks += Gui.Button("Tall", height: 1000) ? 1 : 0;
            dragged += Gui.Drag?.Delta ?? default;
        });

        // Two notches move 120, so five notches back would pass the top and are clamped to 0.
        _engine.Wheel(new Vector2(100, 900), -2);
        Assert.Equal(120, position.Y);
        _engine.Wheel(new Vector2(100, 900), 5);
        Assert.Equal(0, position.Y);
        // This pulls the bar at the right edge far past its end, which stops at 1000 - 200 = 800.
        // It must not appear as a Gui.Drag, since the sum below holds only the next drag.
        _engine.Drag(new Vector2(535, 950), new Vector2(535, 100));
        Assert.Equal(800, position.Y);

        // Up the screen is negative here, as the interface's y points down. Press and release both
        // lie on the tall button, yet no click may follow.
        _engine.Drag(new Vector2(100, 800), new Vector2(100, 900));
        Assert.Equal((new Vector2(0, -100), 0), (dragged, clicks));
    }

    [Fact]
    public void An_exception_ends_only_its_pass()
    {
        _engine.AddGui(() =>
        {
            // The throw leaves this group open, and the next pass must still start without it and
            // reach the last label.
            Gui.Column();
            if (Gui.Button("Throw"))
                throw new InvalidOperationException("Thrown on purpose");
            Gui.EndGroup();
            Gui.Label("After");
        });

        _engine.ClickGui("Throw");

        Assert.Equal(1, _engine.ExpectError("Thrown on purpose"));
        Assert.Equal(["Throw", "After"], _engine.GuiTexts);
    }

    [Fact]
    public void A_control_keeps_its_press_from_the_scene_and_needs_no_event_system()
    {
        var events = _engine.AddEventSystem();
        var behind = new Button();
        // The scene's button covers the whole screen, so a press that leaked through the interface
        // would raise its count.
        _engine.Add(new RectNode().With(new Canvas()).Add(new RectNode { Size = new(2000) }.With(new Image(), behind)));
        var (guiClicks, sceneClicks) = (0, 0);
        using var _ = behind.Clicked.Subscribe(_ => sceneClicks++);
        _engine.AddGui(() => guiClicks += Gui.Button("Go") ? 1 : 0);

        _engine.ClickGui("Go");
        _engine.ClickAt(new Vector2(100, 100));
        events.Enabled = false;
        _engine.ClickGui("Go");

        Assert.Equal((2, 1), (guiClicks, sceneClicks));
    }
}
