using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Content;

// The roots of panels. Both stay unseen until the panel component, given their animators, shows them.
public static partial class Ui
{
    /// <summary>A whole screen that fades in and out. Without a <see cref="Backdrop"/> it lets clicks through.</summary>
    public static RectNode Page(out PageParts page, params IEnumerable<Node?> children)
    {
        var root = Box("Page", Box("Content", children).With(new CanvasGroup().As(out var group)));
        page = new PageParts(root.AddComponent(PanelMotion.Fade(group)));
        return root;
    }

    /// <summary>A framed column under a ribbon, as tall as its children, over a scrim.</summary>
    public static RectNode Popup(out PopupParts popup, PopupLook look, params IEnumerable<Node?> children)
    {
        var crestHeight = look.Crest?.Size.Y ?? 0;
        var window = Column(
                Space.Medium,
                [
                    look.Crest is { } crest ? Picture(crest).At(Anchor.Top, y: crestHeight / 2 + 8) : null,
                    Surface(Skin.Popup).Fill(),
                    .. children,
                    Ribbon(out var title, look.Title, look.Ribbon, look.Width * 1.22f).At(Anchor.Top, y: -72),
                    Button.Close(out var close).At(Anchor.TopRight, 8, 32),
                ]
            )
            .Named("Window")
            .Padded(new(Space.Huge, 192, Space.Huge, 116))
            .Wide(look.Width)
            .At(Anchor.Center, y: -crestHeight * 0.45f);
        close.Node.Active = look.HasCloseButton;

        var root = Box(
            "Popup",
            Box(
                    "Content",
                    Scrim(look.Scrim),
                    look.IsFestive ? Rays(1500, Palette.Sky.WithAlpha(0.6f)).At(Anchor.Center, y: 380) : null,
                    look.IsFestive ? Confetti() : null,
                    Box("Body", window).As(out var body)
                )
                .With(new CanvasGroup().As(out var group))
        );
        popup = new PopupParts(root.AddComponent(PanelMotion.Pop(group, body)), window, title, close);
        return root.With(PanelSounds(look.Sound, look.PausesMusic));
    }

    /// <summary>For the root of a panel: what is heard when it opens. A popup has it already.</summary>
    public static LevelBasedPanelSoundController PanelSounds(LevelBasedSound? sound, bool pausesMusic = false) =>
        new()
        {
            ShowSound = sound is { } opening ? SoundKey.Of(opening) : LevelBasedPanelSoundController.None,
            PauseCategory = pausesMusic ? nameof(LevelBasedMusic) : LevelBasedPanelSoundController.None,
        };

    /// <summary>An arched banner whose title follows its curve.</summary>
    public static RectNode Ribbon(out Text title, string? key = null, Sprite? sprite = null, float width = 1024)
    {
        sprite ??= Skin.RibbonCoral;
        var scale = width / sprite.Size.X;
        var lettering = Lettering.Outlined(88 * scale);
        var arched = lettering with { Style = lettering.Style with { ArchRadius = 2600 * scale } };
        return Picture(sprite, width)
            .Named("Ribbon")
            .Add(
                Label(arched, out title, key)
                    .Named("Title")
                    .Sized(700 * scale, 130 * scale)
                    .At(Anchor.Top, y: -80 * scale)
            );
    }
}
