/*
 * Builds a toggle, a text field and a scrolling list as node trees, and hands the parts that a
 * component works with back through out parameters. In each tree the inner nodes are made first
 * and captured with As, and only then does With attach the component that drives them. That order
 * matters, because the component takes the captured nodes as it is constructed.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Content;

// What the player works, other than buttons.
public static partial class Ui
{
    /// <summary>
    /// The lit track lies over the unlit one, and ToggleLook sets its alpha from 0 to 1. The knob
    /// is anchored at the centre because ToggleLook moves it between -42 and 42 from there; it
    /// changes only X, so the -4 given here stays. The toggle must come before ToggleLook in the
    /// list, which reads the captured variable.
    /// </summary>
    public static RectNode Toggle(string name, out Toggle toggle) =>
        Box(
                name,
                Picture(Skin.ToggleOff),
                Icon(out var litTrack, 184, Skin.ToggleOn),
                Picture(Skin.ToggleKnob).At(Anchor.Center, y: -4).As(out var knob)
            )
            .Sized(192, 104)
            .With(
                HitArea(),
                new Toggle().As(out toggle),
                new ToggleLook(toggle, knob, litTrack),
                new ButtonAudioInvoker { Key = SoundKey.Of(LevelBasedSound.Options) }
            );

    public static RectNode InputField(string name, out InputField field, string? placeholderKey = null)
    {
        // A changed copy, so Lettering.Item itself keeps its style. The placeholder shares it,
        // differing only in colour, and so lines up with the typed text.
        var typed = Lettering.Item.Left with
        {
            Style = Lettering.Item.Left.Style with { AutoSize = false, Rich = false, Weight = FontWeight.SemiBold },
        };
        // The margins leave a view of 644 by 102 in the 700 by 120 field, and the mask cuts off
        // text beyond it. Selection and caret are children of the label, so they move with it.
        return new RectNode(name)
            .Sized(700, 120)
            .Add(
                Box(
                        "View",
                        Label(typed.In(Palette.Slate.WithAlpha(0.6f)), out _, placeholderKey)
                            .Stretch()
                            .As(out var placeholder),
                        Label(typed, out var label)
                            .Stretch()
                            .Add(
                                Surface(Skin.Square, Palette.Sky.WithAlpha(0.35f)).Sized(0, 0).As(out var selection),
                                Surface(Skin.Square, Palette.Blue).Sized(4, 0).As(out var caret)
                            )
                    )
                    .Fill(Space.Medium, 12, Space.Medium, 6)
                    .With(new ClipMask())
            )
            .With(
                new Image { Sprite = Skin.Input },
                new InputField
                {
                    Label = label,
                    Caret = caret,
                    Selection = selection,
                    Placeholder = placeholder,
                }.As(out field)
            );
    }

    /// <summary>A column that scrolls. It fills its parent until it is sized or placed; a component adds rows to the content.</summary>
    public static RectNode ScrollList(out RectNode content, float gap, params IEnumerable<Node?> children) =>
        Box(
                "List",
                Column(gap, children)
                    .Named("Content")
                    .Padded(new(Space.Small))
                    .Aligned(Anchor.Top)
                    .With(new SizeFitter { FitHeight = true })
                    .As(out content),
                new RectNode("Track")
                {
                    AnchorMin = Anchor.BottomRight,
                    AnchorMax = Anchor.TopRight,
                    Pivot = Anchor.Right,
                    SizeDelta = new(10, -2 * Space.Small),
                }.Add(Surface(Skin.Capsule, Palette.Ink.WithAlpha(0.3f)).As(out var thumb))
            )
            .With(HitArea(), new ClipMask(), new ScrollView { Content = content, Thumb = thumb });
}
