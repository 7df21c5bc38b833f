/*
 * Lays out the settings page and hands its controls to one SettingsPanel. Switch and Link each
 * build a control and return it twice: as a node for the layout and through an out parameter for
 * the panel. The whole tree is evaluated before the final With, so each control exists by the time
 * the panel takes it. A new control needs both a place in a column and a property on the panel.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Content;

/// <summary>The settings page: three switches on a card, and the links under them. Each switch clicks by itself.</summary>
public static class SettingsTemplate
{
    /// <summary>
    /// Two links side by side take 760 units before the gap between them, against the switch card's
    /// width of 860. Widening them means checking the pair against the card.
    /// </summary>
    private static readonly Vector2 LinkSize = new(380, 130);

    /// <summary>
    /// The page is shown at once and ignores the back key. The ribbon's out value is discarded,
    /// since its text comes from the "settings" key and nothing here changes it later. The haptic
    /// invoker is both a component of the page and a reference in the panel, so it has to come
    /// first in With. The card's image takes no presses; only the controls on it do.
    /// </summary>
    public static Node Build() =>
        Box(
                "Settings",
                Column(
                        Space.Medium,
                        Ribbon(out _, "settings", Skin.RibbonBlue, width: 900),
                        Column(
                                Space.Small,
                                Switch("Music", Icons.Music, "music", out var music),
                                Switch("Sound", Icons.Sound, "sound", out var sound),
                                Switch("Vibration", Icons.Vibration, "vibration", out var vibration)
                            )
                            .Named("Switches")
                            .Padded(new(Space.Large, Space.Large, Space.Large, 84))
                            .With(new Image { Sprite = Skin.Popup, RaycastTarget = false })
                            .Wide(860),
                        // In pairs, each row centred, so that a link left without its partner stands in the middle.
                        Column(
                                Space.Medium,
                                Row(
                                    Space.Medium,
                                    Link("Share", Icons.Share, "share.app", out var share),
                                    Link("Rate", Icons.Star, "rate.us", out var rate)
                                ),
                                Row(
                                    Space.Medium,
                                    Link("Terms", Icons.Document, "terms.of.use", out var terms),
                                    Link("Privacy", Icons.Shield, "privacy.policy", out var privacy)
                                ),
                                Row(
                                    Space.Medium,
                                    Link("Contact", Icons.Mail, "contact.us", out var contact),
                                    Link(
                                        "RemoveAds",
                                        Icons.NoAdverts,
                                        "remove.ad.offer.core.template",
                                        out var removeAds,
                                        Tone.Gold
                                    )
                                )
                            )
                            .Named("Links")
                    )
                    .At(Anchor.Center, y: -20)
            )
            .Fill()
            .With(
                new HapticInvoker().As(out var haptic),
                new SettingsPanel
                {
                    HandleBackButtonClick = Panel.BackButtonHandle.Ignore,
                    InstantShow = true,
                    HapticInvoker = haptic,
                    MusicToggle = music,
                    SoundToggle = sound,
                    HapticToggle = vibration,
                    ShareButton = share,
                    RateUsButton = rate,
                    TermsButton = terms,
                    PrivacyButton = privacy,
                    ContactUsButton = contact,
                    RemoveAdsButton = removeAds,
                }
            );

    /// <summary>
    /// The name goes to the row and the toggle, while the key selects the label's text. The label
    /// widens into the room left between the picture and the toggle, so the toggles line up on the
    /// right however long the words are.
    /// </summary>
    private static RectNode Switch(string name, Sprite icon, string key, out Toggle toggle) =>
        Row(
                Space.Medium,
                Picture(icon, 96),
                Label(Lettering.Item.Left, key).Widening().Tall(110),
                Toggle(name, out toggle)
            )
            .Named(name)
            .Tall(130)
            .Widening();

    /// <summary>
    /// The fixed size keeps links equal whatever the length of their text, so the rows line up. The
    /// tone is blue unless the caller passes another, as the link for removing adverts does with
    /// gold.
    /// </summary>
    private static RectNode Link(
        string name,
        Sprite icon,
        string key,
        out ThemedButton button,
        Tone tone = Tone.Blue
    ) => Button.Small(name, out button, key, icon, tone).Sized(LinkSize.X, LinkSize.Y);
}
