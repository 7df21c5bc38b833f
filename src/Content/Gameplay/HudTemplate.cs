using Dodirov.Vedudarer.Game;
using static Dodirov.Vedudarer.Game.VedudarerGameplayHudPanel;

namespace Dodirov.Content;

/// <summary>The bar above the cabin: pause, the plate with the level and its moves, and restart.</summary>
public static class HudTemplate
{
    private const int FewMoves = 3;
    private const float Margin = 36;

    public static Node Build() =>
        Page(
                out var page,
                Box(
                        "TopBar",
                        Button
                            .Square("Pause", out var pause, Icons.Pause)
                            .Pin(Anchor.Left, Margin)
                            .Add(TutorialTemplates.Hole("Hole", on: true)),
                        Plate(
                            Label(Lettering.Heading, out var level).Named("Level").Widening(),
                            MovesSlot(out var caption, out var count, out var animator).As(out var moves)
                        ),
                        Button
                            .Square("Restart", out var restart, Icons.Restart)
                            .Pin(Anchor.Right, Margin)
                            .Add(TutorialTemplates.Hole("Hole", on: true))
                    )
                    .Band(Anchor.Top, 140, y: 32)
                    .With(new ExpandWidthToMaxLayout { MaxWidth = 1280 }),
                SaveFailurePlace(),
                Tutorial(moves)
            )
            .Named("Hud")
            .With(
                new VedudarerGameplayHudPanel
                {
                    Animators = page.Animators,
                    SupportBanner = true,
                    PauseButton = pause,
                    RestartButton = restart,
                    LevelText = level,
                    LevelKey = "hud.level",
                    Moves = moves,
                    MoveCount = count,
                    MoveText = caption,
                    MoveTextKey = "hud.moves",
                    MovesAnimator = animator,
                }
            );

    /// <summary>
    /// Where the notices of failed saves and their mark stand in a level: low between the boosters, under the popups' buttons,
    /// since the top is its tutorials' and its popups' crests'. A notice wider than the room between the boosters is made
    /// smaller.
    /// </summary>
    private static RectNode SaveFailurePlace() =>
        new RectNode("SaveFailurePlace").Sized(640, 150).At(Anchor.Bottom, y: 87).With(new Core.SaveFailurePlace());

    /// <summary>
    /// The dim over the HUD, which leaves the cabin, pause and restart in the light; the hole and the tag that explain the moves;
    /// and the holes that leave a booster's button in the light while it waits for its cells. It is the HUD's last child, and the
    /// HUD opens after the game panel, so the dim covers the booster bar as well and stays under every popup.
    /// </summary>
    private static RectNode Tutorial(RectNode moves)
    {
        moves.Add(
            TutorialTemplates.Hole("Hole").As(out var movesHole),
            new RectNode("Tag")
                .At(Anchor.Bottom, x: 60, y: -20)
                .With(new TutorialDescriptionTag { Id = MovesTutorial.CounterTag })
        );
        return Box(
                "Tutorial",
                TutorialTemplates.Overlay("Current", out var current),
                TutorialTemplates.Overlay("Next", out var next),
                TutorialTemplates
                    .Hole("Cabin", margin: 0, on: true, TutorialTemplates.SoftWindow)
                    .Fill(0, 150, 0, BoosterBarTemplate.Height - 40),
                Lit(
                    MovesTutorial.AnimationId,
                    movesHole,
                    new AnimationMaskPart { Masks = [movesHole.Get<SpriteMask>()!] }
                ),
                Lit(
                    ShiftBoosterButton.AnimationId,
                    BoosterHole("Shift hole", Anchor.BottomLeft, 22, out var shift),
                    new ShiftAnimationMaskPart { ActiveMasks = [shift], EmptyMasks = [shift] }
                ),
                Lit(
                    SwapBoosterButton.AnimationId,
                    BoosterHole("Swap hole", Anchor.BottomRight, 26, out var swap),
                    new SwapAnimationMaskPart { ActiveMasks = [swap], EmptyMasks = [swap] }
                )
            )
            .With(
                new PanelDimOverlay
                {
                    Masks = [new(TutorialMaskType.GameHud, current, next)],
                    InvertedMasks = [new(TutorialMaskType.GameHud, current, next)],
                }
            );
    }

    /// <summary>Around a booster's button, with its badge, whether that shows the balance or the offer of a refill.</summary>
    private static RectNode BoosterHole(string name, Vector2 corner, float x, out SpriteMask mask)
    {
        var hole = TutorialTemplates.Hole(name, margin: 0).Sized(236, 250).Pin(corner, x - 24, 20);
        mask = hole.Get<SpriteMask>()!;
        return hole;
    }

    /// <summary>An animation with nothing to play, only a hole to open in the dim.</summary>
    private static RectNode Lit(string id, RectNode hole, AnimationMaskPart part)
    {
        var holder = new RectNode(id).Stretch();
        if (hole.Parent is null)
            holder.Add(hole);
        return holder.With(
            part,
            new AnimationMask { Masks = [part] }.As(out var mask),
            new TutorialClipAnimation { Id = id, AnimationMask = mask }
        );
    }

    private static RectNode Plate(params IEnumerable<Node> children) =>
        Surface(Skin.Plate)
            .Named("Plate")
            .Sized(686, 132)
            .At(Anchor.Center, y: -3)
            .Add(Row(Space.Small, children).Fill(18, 3, 18, 26));

    private static RectNode MovesSlot(out Text caption, out Text count, out Animator animator) =>
        Surface(Skin.Slot)
            .Named("Moves")
            .Sized(314, 84)
            .Add(
                Label(Lettering.Item.Sized(40).In(Palette.Navy), out caption).Sized(150, 60).At(Anchor.Left, x: 100),
                Label(Lettering.Number.Sized(66), out count).Named("Count").Sized(120, 84).At(Anchor.Right, x: -76)
            )
            .With(Countdown(count).As(out animator));

    /// <summary>The count hops when it changes, and the last few moves beat in coral.</summary>
    private static Animator Countdown(Text count)
    {
        var hop = new AnimationClip("hop").Scale(
            count.Node,
            (0, 1),
            (0.08f, 1.3f, Ease.OutQuad),
            (0.3f, 1, Ease.OutBack)
        );
        var alarm = new AnimationClip("alarm") { Loop = true, Length = 1.1f }
            .Scale(count.Node, (0, 1), (0.1f, 1.3f, Ease.OutQuad), (0.45f, 1))
            .Switch(count, nameof(count.Color), () => count.Color, color => count.Color = color, (0, Palette.Coral));
        return new Animator
        {
            Controller = new AnimatorController()
                .State("rest")
                .State(hop)
                .State(alarm)
                .On(MovesChanged, to: alarm.Name, when: animator => animator.GetInteger(MovesLeft) <= FewMoves)
                .On(MovesChanged, to: hop.Name),
        };
    }
}
