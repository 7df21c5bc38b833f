/*
 * Builds every house button as the same tree: a root of fixed size that takes the press, a Body
 * that shrinks when clicked, a Look inside it and the Content inside the Look. The sized styles
 * choose a face, a lip and a caption or glyph and go through Faced; Around, and Link through it,
 * have no face and go straight to Assemble. Assemble creates the ThemedButton and returns it
 * through the out parameter, so that a panel can be given the button beside the node.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Content;

/// <summary>The house buttons, written as <c>Button.Primary(...)</c>. Without a key, a component fills the button's label.</summary>
public static class ButtonBuilders
{
    /// <summary>
    /// The receiver is a type without a parameter name, so the members here are static and are
    /// called on Button itself, not on a button already made.
    /// </summary>
    extension(Button)
    {
        /// <summary>The one thing that a screen hopes the player will do.</summary>
        public static RectNode Primary(
            string name,
            out ThemedButton button,
            string? key = null,
            Sprite? icon = null,
            Tone tone = Tone.Green
        ) =>
            Faced(
                    name,
                    out button,
                    LargeFace(tone),
                    Skin.ButtonGrey,
                    lip: 32,
                    Caption(Lettering.Title, key, icon, margin: 48)
                )
                .Sized(660, 200);

        // Also the base of Danger, which only changes the tone, so a new size or lip here changes
        // both. Of the height of 164 the lip takes 28, which leaves 136 for the caption.
        public static RectNode Secondary(
            string name,
            out ThemedButton button,
            string? key = null,
            Sprite? icon = null,
            Tone tone = Tone.Blue
        ) =>
            Faced(
                    name,
                    out button,
                    LargeFace(tone),
                    Skin.ButtonGrey,
                    lip: 28,
                    Caption(Lettering.Outlined(62), key, icon, margin: 44)
                )
                .Sized(660, 164);

        /// <summary>For leaving or giving up.</summary>
        public static RectNode Danger(string name, out ThemedButton button, string? key = null, Sprite? icon = null) =>
            Button.Secondary(name, out button, key, icon, Tone.Coral);

        /// <summary>For tiles and lists.</summary>
        public static RectNode Small(
            string name,
            out ThemedButton button,
            string? key = null,
            Sprite? icon = null,
            Tone tone = Tone.Green
        ) =>
            Faced(
                    name,
                    out button,
                    SmallFace(tone),
                    Skin.ButtonSmallGrey,
                    lip: 20,
                    Caption(Lettering.Outlined(46), key, icon, margin: 24)
                )
                .Sized(300, 120);

        // The icon is required, since there is no caption to stand in for it. The lip takes 20 of
        // the height of 140, so the glyph is centred in an area of 128 by 120, nearly square.
        public static RectNode Square(string name, out ThemedButton button, Sprite icon, Tone tone = Tone.Blue) =>
            Faced(name, out button, SmallFace(tone), Skin.ButtonSmallGrey, lip: 20, Glyph(icon, margin: 16))
                .Sized(128, 140);

        /// <summary>A gold-rimmed disc, for boosters and gifts.</summary>
        public static RectNode Medal(string name, out ThemedButton button, Sprite icon, Sprite? face = null) =>
            Faced(name, out button, face ?? Skin.MedalCream, Skin.MedalGrey, lip: 28, Glyph(icon, margin: 35))
                .Sized(188, 212);

        // The node's name is fixed and there is no disabled sprite, so ThemedButton gets null for
        // it.
        public static RectNode Close(out ThemedButton button) =>
            Faced("Close", out button, Skin.DiscCoral, disabled: null, lip: 16, Glyph(Icons.Close, margin: 22))
                .Sized(112, 126);

        /// <summary>Bare words, for the choice that should draw the least attention.</summary>
        public static RectNode Link(
            string name,
            out ThemedButton button,
            string? key = null,
            Lettering? lettering = null
        ) =>
            Button.Around(
                name,
                out button,
                Label(lettering ?? Lettering.Item.In(Palette.Navy), out _, key).Sized(660, 88)
            );

        /// <summary>Makes a button of anything that has a size.</summary>
        public static RectNode Around(string name, out ThemedButton button, RectNode content)
        {
            // The size is read before Fill lays the content out against its new parent, because
            // the root must take the size that the content was given. The content therefore needs
            // a fixed size beforehand: Link gives 660 by 88, and the root becomes the same.
            var size = content.SizeDelta;
            // The Look is an empty box, as the content brings its own appearance, but Assemble
            // still needs one to hold the content.
            return Assemble(name, out button, Box("Look"), Box("Content", content.Fill()), disabled: null)
                .Sized(size.X, size.Y);
        }
    }

    /// <summary>
    /// The lip is the lower edge of the face, which the content must keep clear of to look centred
    /// on the part above it. For Primary, 200 less 32 leaves 168.
    /// </summary>
    private static RectNode Faced(
        string name,
        out ThemedButton button,
        Sprite face,
        Sprite? disabled,
        float lip,
        RectNode content
    ) => Assemble(name, out button, Surface(face).Named("Look"), Box("Content", content).Fill(bottom: lip), disabled);

    // The root keeps its size while the body shrinks, so a press near the edge still ends in a click.
    private static RectNode Assemble(
        string name,
        out ThemedButton button,
        RectNode look,
        RectNode content,
        Sprite? disabled
    ) =>
        new RectNode(name)
            .Add(Box("Body", look.Add(content.With(new CanvasGroup().As(out var group)))).As(out var body))
            .With(
                HitArea(),
                new ThemedButton
                {
                    Look = look,
                    Content = group,
                    DisabledSprite = disabled,
                }.As(out button),
                new ButtonClickScale { InteractableTarget = button, TransformsToScale = [body] },
                new ButtonAudioInvoker()
            );

    /// <summary>
    /// The gap and the icon follow the lettering's size: at 80 the gap is 20 and the icon 104.
    /// Without an icon the row is given null in its place, and the label stands alone.
    /// </summary>
    private static RectNode Caption(Lettering lettering, string? key, Sprite? icon, float margin) =>
        Row(
                lettering.Style.Size / 4,
                icon is null ? null : Icon(out _, lettering.Style.Size * 1.3f, icon),
                Label(lettering, out _, key)
            )
            .Fill(left: margin, right: margin);

    /// <summary>
    /// The size of 0 is only a filler, since Stretch takes the size from the parent less the
    /// margin.
    /// </summary>
    private static RectNode Glyph(Sprite icon, float margin) => Icon(out _, 0, icon).Stretch(margin);

    /// <summary>
    /// Blue is the fallback, so a tone added to the enum without an arm here compiles and shows as
    /// blue.
    /// </summary>
    private static Sprite LargeFace(Tone tone) =>
        tone switch
        {
            Tone.Green => Skin.ButtonGreen,
            Tone.Coral => Skin.ButtonCoral,
            Tone.Gold => Skin.ButtonGold,
            Tone.Violet => Skin.ButtonViolet,
            _ => Skin.ButtonBlue,
        };

    /// <summary>
    /// Small buttons have their own set of sprites, so a new tone needs an arm here as well as in
    /// LargeFace.
    /// </summary>
    private static Sprite SmallFace(Tone tone) =>
        tone switch
        {
            Tone.Green => Skin.ButtonSmallGreen,
            Tone.Coral => Skin.ButtonSmallCoral,
            Tone.Gold => Skin.ButtonSmallGold,
            Tone.Violet => Skin.ButtonSmallViolet,
            _ => Skin.ButtonSmallBlue,
        };
}
