/*
 * Drives buttons, toggles, sliders, scroll views, input fields and dropdowns through simulated
 * pointer and keyboard input. Tests record a control's streams before acting, then compare the
 * whole recorded list, so a missing, repeated or misplaced report fails as surely as a wrong one.
 * Positions are in screen pixels with y pointing up, and boxes sit around the middle of their
 * parent, which is what the expected offsets and coordinates rest on.
 */
using SkiaSharp;
using static Dodirov.Engine.ControlState;
using static Dodirov.Engine.Tests.InputStage;

namespace Dodirov.Engine.Tests;

public sealed class ControlTests
{
    [Fact]
    public void A_button_shows_its_state_and_heeds_only_left_clicks_while_interactable()
    {
        using var stage = new InputStage();
        stage.Root.With(new CanvasGroup().As(out var group)).Add(Box("Play").With(new Button().As(out var button)));
        var (states, clicks) = (Record(button.StateChanged), Record(button.Clicked));

        // Of the four clicks that follow, only the first counts: the others use the right button,
        // a group switched off and a button switched off.
        stage.MoveTo(stage.PointOf("Play"));
        stage.Click("Play");
        stage.Click("Play", PointerButton.Right);
        group.Interactable = false;
        stage.Click("Play");
        group.Interactable = true;
        stage.MoveTo(Vector2.Zero);
        button.Interactable = false;
        stage.Click("Play");

        Assert.Single(clicks);
        Assert.Equal([Normal, Hover, Pressed, Hover, Normal, Disabled], states);
    }

    /// <summary>
    /// A cast under a mouse that stands still takes the walk of the frame just drawn, if one was: it must neither keep what
    /// has gone nor miss what has come since.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_comes_and_goes_under_a_still_mouse_is_hovered_and_left(bool isDrawn)
    {
        using var stage = new InputStage();
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        stage.Root.Add(Box("Play").With(new Button().As(out var first)));
        var states = Record(first.StateChanged);
        stage.MoveTo(stage.PointOf("Play"));
        // This draw leaves a walk that still holds the first button, which the next cast must not
        // trust once the button is inactive.
        stage.Draw(surface.Canvas);

        // The mouse does not move from here on, so both the leave and the later hover have to come
        // from the frames themselves.
        first.Node.Active = false;
        Frames(1);
        stage.Root.Add(Box("Again").With(new Button().As(out var second)));
        var secondStates = Record(second.StateChanged);
        Frames(2);

        Assert.Equal([Normal, Hover, Normal], states);
        Assert.Equal([Normal, Hover], secondStates);

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                stage.Step();
                if (isDrawn)
                    stage.Draw(surface.Canvas);
            }
        }
    }

    [Fact]
    public void A_toggle_and_a_slider_report_real_changes_only()
    {
        using var stage = new InputStage();
        var (mark, handle) = (Box("Mark"), Box("Handle", 10, 10));
        var toggle = new Toggle { Checkmark = mark };
        var slider = new Slider
        {
            Min = 1,
            Max = 5,
            WholeNumbers = true,
            Handle = handle,
        };
        stage.Root.Add(Box("Toggle", y: 200).With(toggle).Add(mark), Box("Slider", 400).With(slider).Add(handle));
        var (switches, values) = (Record(toggle.ValueChanged), Record(slider.ValueChanged));

        stage.Click("Toggle");
        // The click has already turned it on, so this is no change, and the next call changes the
        // value silently but still hides the mark.
        toggle.IsOn = true;
        toggle.SetWithoutNotify(false);
        // The press at the middle gives 3, halfway from 1 to 5. A whole step is 100 pixels wide
        // and a frame moves about 13, so 4 is passed on the way to 5. The pointer also leaves the
        // slider vertically, which must not end the drag.
        stage.Drag(stage.PointOf("Slider"), new Vector2(539, 0), frames: 20);
        // Clamped to 5, which the slider already has, so nothing is reported.
        slider.Value = 99;

        Assert.Equal([true], switches);
        Assert.False(mark.Active);
        Assert.Equal([3, 4, 5], values);
        // The middle at 270 plus half the slider's width of 400 / 2 is its right end.
        Assert.Equal(470, stage.PointOf(handle).X);
    }

    [Fact]
    public void A_scroll_view_follows_wheel_drag_and_fling_within_its_content()
    {
        using var stage = new InputStage();
        var content = new RectNode()
            .With(new VerticalLayout(), new SizeFitter { FitHeight = true })
            .Add(Enumerable.Range(0, 10).Select(index => Box($"Item{index}").With(new Button())));
        var view = new ScrollView { Content = content };
        stage.Root.Add(Box("View", 200, 300).With(view, new ClipMask()).Add(content));
        var (middle, clicks) = (stage.PointOf("View"), Record(stage.Find<Button>("Item2").Clicked));

        // The view already stands at the top, so this turn is clamped to 0 and the next one alone
        // makes the 120.
        stage.Wheel(middle, 1);
        stage.Wheel(middle, -1);
        Assert.Equal(120, view.Offset);

        // At offset 120 the middle shows content at 270, inside Item2. The content moves along
        // with the pointer, so press and release both fall on Item2, and only the drag taking over
        // prevents a click. The fling then runs on to the end, 1000 - 300 = 700.
        stage.Drag(middle, middle + new Vector2(0, 100), frames: 2);
        stage.Advance(3);
        Assert.Equal(700, view.Offset);
        Assert.Empty(clicks);
        Assert.False(stage.CanClick("Item4"));

        // Item4 spans 400 to 500 and lies above the visible part, so the view scrolls back just
        // until the item's top meets its own.
        view.Reveal((RectNode)stage.Find("Item4"));
        Assert.Equal(400, view.Offset);
    }

    [Fact]
    public void An_input_field_edits_selects_and_uses_the_clipboard()
    {
        using var stage = new InputStage();
        var field = AddField(stage);
        field.Text = "old";
        var (changes, ends) = (Record(field.TextChanged), Record(field.EditEnded));

        // Focusing by click selects the old text, which is why the first typed character replaces
        // it.
        stage.Click("Field");
        stage.Type("<b>");
        stage.PressKey(Key.Left);
        // The caret stands before the last character, so this selects "<b", and the cut leaves ">"
        // and puts "<b" on the clipboard.
        stage.PressKey(Key.Home, KeyModifiers.Shift);
        stage.PressKey(Key.X, KeyModifiers.Control);
        stage.PressKey(Key.End);
        // Pasting must drop the line break, and the backspace must remove the emoji whole although
        // it is two chars long.
        stage.Host.Clipboard += "\n😀";
        stage.PressKey(Key.V, KeyModifiers.Control);
        stage.PressKey(Key.Backspace);
        stage.ClickAt(Vector2.Zero);
        stage.Type("unheard");

        Assert.Equal(["<", "<b", "<b>", ">", "><b😀", "><b"], changes);
        Assert.Equal(["><b"], ends);
        // The text is shown as typed, with "<b" not taken for markup.
        Assert.Equal(["><b"], stage.VisibleTexts);
    }

    [Fact]
    public void An_input_field_keeps_the_caret_in_view_and_lets_a_listener_correct_the_text()
    {
        using var stage = new InputStage();
        var field = AddField(stage);
        // The listener writes to the field from inside its own notification. Typing must go on
        // from the corrected text, so the spaces on both sides of the x remain.
        field.TextChanged.Subscribe(text => field.Text = text.Replace("x", ""));

        stage.Click("Field");
        stage.Type("a long line with an x that runs out of the field");

        Assert.Equal("a long line with an  that runs out of the field", field.Text);
        // The text is wider than the field, so it has to scroll: the caret's right edge must end
        // up in the right half, with a little slack for rounding.
        Assert.InRange(
            field.Caret.WorldRect.Max.X,
            field.RectNode.WorldRect.Center.X,
            field.RectNode.WorldRect.Max.X + 0.01f
        );
    }

    [Fact]
    public void A_dropdown_closes_on_a_pick_or_a_press_elsewhere()
    {
        using var stage = new InputStage();
        var list = Box("List", y: -200).With(new VerticalLayout());
        var dropdown = new Dropdown
        {
            Label = new Text().As(out var label),
            List = list,
            Item = new(() => Box("Item").With(new Toggle()).Add(new RectNode().With(new Text()))),
            Options = ["None", "Chair"],
        };
        stage.Root.Add(Box("Seat").With(dropdown).Add(new RectNode().With(label), list));
        var picks = Record(dropdown.ValueChanged);

        stage.Click("Seat");
        // The first text is the label of the current choice, the other two are the items of the
        // open list.
        Assert.Equal(["None", "None", "Chair"], stage.VisibleTexts);
        stage.Click("Chair");
        stage.Click("Seat");
        // A press outside closes the list without a pick, so the picks still hold the index 1
        // alone.
        stage.ClickAt(Vector2.Zero);

        Assert.Equal([1], picks);
        Assert.Equal(["Chair"], stage.VisibleTexts);
    }

    private static InputField AddField(InputStage stage)
    {
        var field = new InputField
        {
            Label = new Text
            {
                Style = new() { Size = 20, Anchor = TextAnchor.MiddleLeft },
            },
            Caret = Box("Caret", 2),
            Selection = Box("Selection"),
        };
        stage.Root.Add(
            Box("Field", 200, 40)
                .With(field)
                .Add(new RectNode().Stretch().With(field.Label).Add(field.Selection, field.Caret))
        );
        return field;
    }
}
