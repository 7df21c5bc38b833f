/*
 * Builds the panel with the Shift and Swap boosters and the animator that slides them in and out.
 * Build makes each booster through Booster, which returns the node and hands out a
 * BoosterButtonView; the button component on that node takes the view, and the panel takes both
 * buttons. Motion needs the bar and both booster nodes, so it runs after they have been caught.
 */
using Dodirov.Utilities;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Content;

/// <summary>The game panel. All that is seen of it are the boosters, one in each bottom corner.</summary>
public static class BoosterBarTemplate
{
    /// <summary>
    /// HudTemplate reads this too: the window it leaves in the dim ends at Height - 40 = 204 from
    /// the bottom, so a change here moves that edge.
    /// </summary>
    public const float Height = 244;

    /// <summary>
    /// How far a booster slides. Its box is 188 wide and stands 22 or 26 from the side, so 214 is
    /// enough to clear the screen and 280 leaves some to spare.
    /// </summary>
    private const float Travel = 280;

    public static Node Build() =>
        Box(
                "GamePanel",
                Box(
                        "BoosterBar",
                        Booster("Shift", CurrencyType.Shift, Icons.Shift, Skin.MedalBlue, out var shiftView)
                            .Pin(Anchor.BottomLeft, 22, 32)
                            .As(out var left)
                            .With(new ShiftBoosterButton { View = shiftView }.As(out var shift)),
                        Booster("Swap", CurrencyType.Swap, Icons.Swap, Skin.MedalViolet, out var swapView)
                            .Pin(Anchor.BottomRight, 26, 32)
                            .As(out var right)
                            .With(new SwapBoosterButton { View = swapView }.As(out var swap))
                    )
                    .Band(Anchor.Bottom, Height)
                    .As(out var bar)
            )
            .With(
                Motion(bar, left, right).As(out var animator),
                new GameplayVedudarerMechanicPanel
                {
                    SupportBanner = true,
                    BoosterButtons = [shift, swap],
                    BoostersAnimator = animator,
                }
            );

    private static RectNode Booster(
        string name,
        CurrencyType currency,
        Sprite icon,
        Sprite face,
        out BoosterButtonView view
    )
    {
        var medal = Button.Medal(name, out var button, icon, face);
        // One key serves both the tag's text and the counting of the currency below, so the two
        // cannot drift apart.
        var (glyph, key) = (button.Icon, currency.ToMemberName());
        // The badge with the count and the refill disc share the top right corner. The view gets
        // them as FilledInfo and EmptyMarker, to show the one that fits the balance.
        button.Look.Add(
            Tag(out _, $"booster.{key}").At(Anchor.Bottom, y: 18),
            Badge(out var count).At(Anchor.TopRight, -26, -28).As(out var filled),
            Picture(Skin.DiscGreen, 76)
                .Named("Refill")
                .At(Anchor.TopRight, -26, -32)
                .Add(Picture(Icons.Plus, 48).At(Anchor.Center, y: 5))
                .As(out var empty)
        );

        // The glow comes before the medal so that it shines from behind it, and starts inactive.
        var root = Box(
                $"{name}Booster",
                Rays(440, Palette.Gold).Named("Glow").At(Anchor.Center, y: 12).Inactive().As(out var glow),
                medal
            )
            .Sized(188, 212)
            .Counting(key, count: null, landing: glyph.Node);
        // The inactive look keeps the icon and swaps the other three sprites, in the same order:
        // face, count badge, refill disc. The Image lookups rely on the badge and the disc having
        // their Image on the node itself.
        view = new BoosterButtonView
        {
            Button = button,
            BoostersCountText = count,
            FilledInfo = filled,
            EmptyMarker = empty,
            GlowFx = glow,
            ButtonImage = button.Face,
            BoosterImage = glyph,
            CountBadgeImage = filled.Get<Image>()!,
            EmptyBadgeImage = empty.Get<Image>()!,
            ActiveStateData = new(icon, face, Skin.Badge, Skin.DiscGreen),
            UnActiveStateData = new(icon, Skin.MedalGrey, Skin.PillNavy, Skin.DiscBlue),
        };
        return root;
    }

    /// <summary>The boosters spring in from the sides. While they are away the bar is off, so that no reward flies to it.</summary>
    private static Animator Motion(Node bar, Node left, Node right)
    {
        // The animator sits on GamePanel, above the bar, so turning the bar off does not turn off
        // the node that plays the clips.
        var hidden = new AnimationClip("hidden").Show(bar, (0, false));
        var showing = new AnimationClip("showing")
            .MoveX(left, (0, -Travel), (0.45f, 0, Ease.OutBack))
            .MoveX(right, (0, Travel), (0.45f, 0, Ease.OutBack));
        var hiding = new AnimationClip("hiding")
            .MoveX(left, (0, 0), (0.35f, -Travel, Ease.InBack))
            .MoveX(right, (0, 0), (0.35f, Travel, Ease.InBack));
        // Show runs 0.45 seconds of showing and goes on to shown; Hide runs 0.35 seconds of hiding
        // and only then reaches hidden, which turns the bar off. The two forced triggers go
        // straight to the end states, without motion.
        return new Animator
        {
            KeepsStateWhileInactive = true,
            Controller = new AnimatorController()
                .State(hidden)
                .State("shown")
                .State(showing, next: "shown")
                .State(hiding, next: hidden.Name)
                .On(BoosterBarTriggers.Show, to: showing.Name)
                .On(BoosterBarTriggers.Hide, to: hiding.Name)
                .On(BoosterBarTriggers.ForceShow, to: "shown")
                .On(BoosterBarTriggers.ForceHide, to: hidden.Name),
        };
    }
}
