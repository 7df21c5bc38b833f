using Dodirov.Core;
using Dodirov.Vedudarer.Game;
using static Dodirov.Content.BoardArt;

namespace Dodirov.Content;

/// <summary>What the tutorial shows: the dim over the cabin, the pointing hand and the speech bubble.</summary>
public static class TutorialTemplates
{
    public const string PanelKey = "panels/tutorial";

    /// <summary>The scene's bubble is laid out at this scale, which lets it take the widths that the scripts ask for.</summary>
    private const float BubbleScale = 0.62f;

    private const float HandScale = 0.62f;

    /// <summary>How far the bubble's shadow reaches below its white face.</summary>
    private const float BubbleShadow = 13;

    /// <summary>Where along its edge each kind of bubble has its tail, and so the point it is put on.</summary>
    private static readonly Vector2 BelowTail = new(0.5f, 0);
    private static readonly Vector2 AboveTail = new(0.7f, 1);

    private static readonly Color Dark = Palette.Ink;

    public static void Register(AssetCatalogue catalogue) => catalogue.AddTemplate(PanelKey, Panel);

    /// <summary>The dim over the world, and the hands that point at cells. The board is lifted above the dim, the hand stands over both.</summary>
    public static Node World(Camera camera, out TutorialContainer container, out BackgroundMaskController masks)
    {
        var dim = new RectNode("Board dim")
            .With(new Canvas { Camera = camera, SortingOrder = BoardOrder.DimOverlay }, new CanvasScaler())
            .Add(Overlay("Current", out var current, onBoard: true), Overlay("Next", out var next, onBoard: true));
        var root = new Node("Tutorial")
            .Add(
                dim,
                new Node("Animations")
                    .Add(Hand(FirstLevelTutorial.AnimationId), Hand(SecondLevelTutorial.AnimationId))
                    .With(new TutorialContainer().As(out container))
            )
            .With(
                new BackgroundMaskController
                {
                    BackgroundStyle = Style,
                    Masks = [new(TutorialMaskType.GameBoard, current, next)],
                }.As(out masks)
            );
        return root;
    }

    /// <summary>The look of every dim: ink at two thirds, the giving way overlay following the one that comes.</summary>
    public static BackgroundColorInfo Style { get; } =
        new()
        {
            Color = Dark,
            MaxAlpha = 0.66f,
            MaskCurve = new((0, 0.66f), (0.66f, 0)),
        };

    /// <summary>
    /// A dim that covers its parent. The board's passes presses on to the cells; the HUD's has holes cut in it, and the locks
    /// decide whether it keeps presses off the rest.
    /// </summary>
    public static RectNode Overlay(string name, out Image image, bool onBoard = false)
    {
        var catchesPresses = onBoard;
        var node = new RectNode(name)
            .Stretch()
            .With(
                new Image
                {
                    Color = Dark.WithAlpha(0),
                    RaycastTarget = catchesPresses,
                    IsCutByMasks = !onBoard,
                }.As(out image)
            );
        if (catchesPresses)
            node.With(new LockRaycaster());
        node.Active = false;
        return node;
    }

    /// <summary>A hole of a rounded shape, switched off until its mask part switches it on.</summary>
    public static RectNode Hole(string name, float margin = 12, bool on = false, Sprite? shape = null)
    {
        var hole = new RectNode(name)
            .Fill(-margin, -margin, -margin, -margin)
            .With(new SpriteMask { Sprite = shape ?? Skin.Rounded });
        hole.Active = on;
        return hole;
    }

    /// <summary>A hole whose upper and lower edges fade, so that a dim over another one has no hard seam.</summary>
    public static Sprite SoftWindow => Assets.Get<Sprite>("art/ui/soft-window");

    /// <summary>The hand taps the cell that it is put on, over and over, with its fingertip.</summary>
    private static Node Hand(string id)
    {
        var hand = new Node("Hand") { LocalPosition = At(18, -30, -1) }.Add(
            new Node("Finger") { LocalScale = new(HandScale) }
                .As(out var finger)
                .With(new SpriteRenderer { Sprite = Icons.Hand, SortingOrder = BoardOrder.Hand })
        );
        var tap = new AnimationClip("tap") { Loop = true, Length = 1.3f }
            .Scale(
                finger,
                (0, HandScale),
                (0.25f, HandScale * 1.12f, Ease.OutQuad),
                (0.45f, HandScale * 0.9f, Ease.InQuad),
                (0.7f, HandScale, Ease.OutBack)
            )
            .MoveY(finger, (0, -0.05f), (0.25f, -0.22f, Ease.OutQuad), (0.45f, -0.05f, Ease.InQuad));
        var animator = new Animator { Controller = new AnimatorController().State(tap) };
        hand.With(animator);
        hand.Active = false;
        return new Node(id).Add(hand).With(new TutorialClipAnimation { Id = id, Animator = animator });
    }

    /// <summary>A bubble whose tail stands on the point it is given, with a hint to tap once the words are out.</summary>
    private static Node Panel()
    {
        var text = new Text { Style = Lettering.Body.Sized(60).Style, Color = Palette.Ink };
        var words = new RectNode("Words").With(text, new LayoutElement { MinWidth = 900, PreferredWidth = 900 });
        var bottom = Label(Lettering.Body.Sized(44).In(Palette.Navy), out var bottomText).Widening();
        var hint = Picture(Icons.Hand, 64)
            .Named("Tap hint")
            .Pin(Anchor.BottomRight, 18, 10 + BubbleShadow)
            .With(new CanvasGroup { Alpha = 0 }.As(out var hintGroup));

        var below = Tail("Tail below", flipped: false, out var belowImage);
        var above = Tail("Tail above", flipped: true, out var aboveImage);
        // The bubble's shadow takes the lower edge's room, so the words keep as much again above it.
        var description = Column(Space.Small, Face(), words, bottom, hint, below, above)
            .Named("Description")
            .Padded(new(Space.Large, Space.Medium, Space.Large, Space.Medium + BubbleShadow))
            .Hugging();

        var body = new RectNode("Body") { Size = new(0, 0), LocalScale = new(BubbleScale) }
            .At(Anchor.Center)
            .Add(description);
        // Drawn in its place among the level's popups: above the HUD's dim and the booster help, which are laid out before
        // the popups, and under any popup that opens after it.
        return Page(out var page, body)
            .Named("TutorialPanel")
            .With(
                new TutorialPanel
                {
                    Animators = page.Animators,
                    SupportBanner = true,
                    HandleBackButtonClick = Core.Panel.BackButtonHandle.Ignore,
                    Body = body,
                    Description = description,
                    DescriptionText = text,
                    BottomDescription = bottomText,
                    TapHint = hintGroup,
                    BubbleBackgroundInfos =
                    [
                        new(BubbleBackgroundTypes.BottomLeft, belowImage, BelowTail, new(0, 120)),
                        new(BubbleBackgroundTypes.TopRight, aboveImage, AboveTail, new(0, -60)),
                    ],
                }
            );
    }

    /// <summary>The bubble itself takes the clicks that land on it, so that they reach no cell under it.</summary>
    private static RectNode Face()
    {
        var face = Surface(Skin.Bubble).Fill();
        face.Get<Image>()!.RaycastTarget = true;
        return face;
    }

    private static RectNode Tail(string name, bool flipped, out Image image)
    {
        var tail = Picture(Skin.BubbleTail).Named(name);
        image = tail.Get<Image>()!;
        if (flipped)
            tail.At(AboveTail, y: 4).LocalScale = new(1, -1);
        else
            tail.At(BelowTail, y: -4);
        return tail;
    }
}
