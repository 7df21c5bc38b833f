/*
 * Checks how themed parts behave over time and where layout puts them. Each test shows nodes on a
 * fresh Stage, then steps frames or advances seconds and reads opacity, scale or position.
 * AddPopup and Opacity serve the two popup tests, which drive a real Panel. Frame counts matter
 * there: they catch an animation before it ends.
 */
using System.Reflection;
using Dodirov.Core;

namespace Dodirov.Content.Tests;

public sealed class ThemeTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_popup_is_unseen_until_shown_then_springs_in_and_closes_by_its_cross()
    {
        var panel = AddPopup(out var popup);
        Assert.Equal(0, Opacity(popup));

        var showing = panel.ShowAsync();
        // Four frames land in the middle of the opening, so the ranges below fail both for a popup
        // that jumps open and for one that has not begun.
        _stage.Step(4);
        Assert.InRange(Opacity(popup), 0.05, 0.95);
        // The window's scale includes the canvas's, so dividing by the root's leaves the
        // animation's share alone.
        Assert.InRange(popup.Window.Scale.X / _stage.Root.Scale.X, 0.7, 0.99);
        _stage.Await(showing);
        Assert.Equal((1, _stage.Root.Scale), (Opacity(popup), popup.Window.Scale));

        _stage.Click("Close");
        // The cross goes dead as soon as it is clicked, before the popup has finished hiding, so a
        // second click cannot land meanwhile.
        Assert.False(popup.Close.IsInteractable);
        _stage.RunUntil(() => panel.State.CurrentValue == Panel.PanelState.Hide);
        Assert.Equal(0, Opacity(popup));
    }

    [Fact]
    public void A_popup_that_is_hidden_while_it_opens_can_be_shown_again_at_once()
    {
        var panel = AddPopup(out var popup);
        panel.Show();
        // Three frames are too few for the opening to end, so the hide interrupts it.
        _stage.Step(3);
        _stage.Await(panel.HideAsync());

        // An instant show has no animation to repair what the interrupted one left behind, so a
        // stale opacity, scale or dead cross would show in the checks below.
        panel.InstantShow = true;
        panel.Show();
        _stage.Step(2);

        Assert.Equal((1, _stage.Root.Scale), (Opacity(popup), popup.Window.Scale));
        Assert.True(popup.Close.IsInteractable);
    }

    [Theory]
    [InlineData(true, 0.95f)]
    [InlineData(false, 1f)]
    public void A_press_shrinks_a_usable_button_even_while_the_game_is_paused(bool isUsable, float pressedScale)
    {
        _stage.Show(Button.Primary("Play", out var button));
        // The point is taken once, while the button is at rest, and serves for both press and
        // release. Only the body inside the button is measured.
        var (body, point) = (_stage.Find("Play/Body"), _stage.PointOf("Play"));
        button.Interactable = isUsable;
        // With game time stopped, the shrinking can pass only if it runs on time that ignores the
        // scale.
        Clock.TimeScale = 0;

        _stage.PressAt(point);
        _stage.Advance(0.2);
        Assert.Equal(pressedScale, body.LocalScale.X, precision: 3);

        _stage.ReleaseAt(point);
        _stage.Advance(0.2);
        Assert.Equal(Vector2.One, body.LocalScale);
    }

    [Fact]
    public void A_button_is_grey_while_disabled_and_then_gets_back_the_face_that_it_was_given()
    {
        _stage.Show(Button.Primary("Buy", out var button));
        // Gold is set after the button was built, so the test fails if enabling it restores the
        // face it started with.
        button.Face.Sprite = Skin.ButtonGold;

        button.Interactable = false;
        Assert.Same(Skin.ButtonGrey, button.Face.Sprite);

        button.Interactable = true;
        Assert.Same(Skin.ButtonGold, button.Face.Sprite);
    }

    [Fact]
    public void A_placed_node_floats_over_its_row_and_the_row_hugs_the_rest()
    {
        var row = Row(10, Gap(100), Gap(40).Pin(Anchor.TopRight, 5, 5).As(out var corner), Gap(60)).At(Anchor.Center);
        _stage.Show(row);

        // Only the unpinned gaps count: 100 + 10 + 60 = 170 wide, and as high as the larger one.
        // Counting the pinned one would add 40 and another space of 10.
        Assert.Equal(new Vector2(170, 100), row.Size);
        Assert.Equal(row.Rect.Max - new Vector2(5), corner.LocalPosition.XY());
    }

    [Fact]
    public void A_booster_card_leaves_no_word_alone_on_its_last_line()
    {
        _stage.Show(BoosterHelp.Shift(), BoosterHelp.Swap());

        Assert.All(
            _stage.Root.GetAllInChildren<Text>(),
            text =>
            {
                // The caret after the final character gives the last line's height, and the first
                // index at that height is where the line starts. A last line of "their ticket"
                // passes and "ticket" fails, even if it is the only line. An empty text makes
                // First throw.
                var last = text.CaretAt(text.CharacterCount).Y;
                var start = Enumerable.Range(0, text.CharacterCount).First(index => text.CaretAt(index).Y == last);
                Assert.Contains(' ', text.PlainText[start..].Trim());
            }
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_settings_links_stand_in_pairs_and_one_without_its_partner_in_the_middle(bool canRemoveAds)
    {
        var page = SettingsTemplate.Build();
        // Switched before the page is shown, so that the first layout already knows which links
        // are there.
        page.Find("RemoveAds")!.Active = canRemoveAds;
        _stage.Show(page);

        var middle = _stage.PointOf(page.Find("Links")!).X;
        Assert.Equal(middle, (_stage.PointOf(page.Find("Share")!).X + _stage.PointOf(page.Find("Rate")!).X) / 2, 0.5);
        // With its partner present, Contact must stand left of the middle by more than 1 unit;
        // alone, it must not.
        Assert.Equal(canRemoveAds, _stage.PointOf(page.Find("Contact")!).X < middle - 1);
    }

    /// <summary>
    /// Reads the properties by reflection, so a new sprite name is covered without a change here. A
    /// null value fails IsType.
    /// </summary>
    [Theory]
    [InlineData(typeof(Skin))]
    [InlineData(typeof(Icons))]
    [InlineData(typeof(Pictures))]
    public void Every_named_sprite_has_its_file(Type sprites) =>
        Assert.All(
            sprites.GetProperties(BindingFlags.Public | BindingFlags.Static),
            property => Assert.IsType<Sprite>(property.GetValue(null))
        );

    /// <summary>
    /// The alpha belongs to a canvas group found upwards from the window, not to the window's own
    /// picture.
    /// </summary>
    private static float Opacity(PopupParts popup) => popup.Window.GetInParents<CanvasGroup>()!.Alpha;

    /// <summary>
    /// The panel gets the popup's animators and cross here; without them it would have nothing to
    /// play and no button to close by. The popup is on the stage afterwards but not yet opened.
    /// </summary>
    private Panel AddPopup(out PopupParts popup)
    {
        var root = Popup(out popup, new() { Title = "kit.pause" }, Label(Lettering.Body, "kit.body"));
        var panel = root.AddComponent(new Panel { Animators = popup.Animators, CloseButtons = [popup.Close] });
        _stage.Show(root);
        return panel;
    }
}
