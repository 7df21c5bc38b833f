/*
 * Makes the counters that show a currency's balance and the icons that fly to them. Build makes
 * the top bar's pill and passes it to Counting, which can equally turn another node into a counter
 * by attaching a RefillTarget and a RefillTargetScaler. The RefillTarget holds a template that
 * calls FlyingIcon, whose Animator plays the appearance and whose RefillObject carries the
 * settings of the flight. The currency string ties it all together, as the target's type and as
 * part of the sprite's key.
 */
using Dodirov.Core;

namespace Dodirov.Content;

/// <summary>Counters that show a balance, and the icons that fly to them when it rises.</summary>
public static class CurrencyCounter
{
    private const float IconSize = 260;

    public static void Register(AssetCatalogue catalogue) =>
        catalogue.AddTemplate(
            "refill/background",
            () => Scrim(Palette.Scrim.WithAlpha(0.6f)).Named("RefillBackground").With(new CanvasGroup())
        );

    /// <summary>The pill of the menu's top bar, 350 by 140.</summary>
    public static RectNode Build(string currency) =>
        Counter(out var count, out var icon, TokenOf(currency))
            .Named($"Counter {currency}")
            .Counting(currency, count, icon.Node);

    /// <summary>Makes any node the currency's one counter. Icons land on <paramref name="landing"/>, which pulses.</summary>
    public static RectNode Counting(this RectNode node, string currency, Text? count, Node landing) =>
        node.With(
            new Canvas(),
            new RefillTarget
            {
                RefillObjectTargetType = currency,
                RefillObjectTemplate = new(() => FlyingIcon(currency)),
                Counter = count,
                TargetPoint = landing,
                StartMoveDelay = 0.09f,
                PreviewStartDelay = 0.05f,
                PreviewDuration = 0.5f,
                DefaultPreviewStartPosition = new(0, -0.6f, 0),
                DefaultPreviewFinishPosition = new(0, 0.3f, 0),
            },
            new RefillTargetScaler
            {
                AnimationObject = landing,
                Duration = 0.18f,
                XScaleCurve = Curve.Arc(0.22f),
                YScaleCurve = Curve.Arc(0.22f),
            }
        );

    /// <summary>
    /// The catalogue must hold a sprite under this key for each currency in use: "coins" asks for
    /// art/icons/coins-token.
    /// </summary>
    private static Sprite TokenOf(string currency) => Assets.Get<Sprite>($"art/icons/{currency}-token");

    private static Node FlyingIcon(string currency)
    {
        // Root and Body are separate so that two animations do not write to one node: the clip
        // below scales Body, while RefillObject is given the root to animate.
        var root = Box(
                "FlyingIcon",
                Box(
                        "Body",
                        Rays(720, Palette.Gold).At(Anchor.Center).With(new CanvasGroup { Alpha = 0 }.As(out var light)),
                        Picture(TokenOf(currency), IconSize).At(Anchor.Center),
                        Label(Lettering.Display, out var amount).Sized(300, 120).At(Anchor.Bottom, y: -24).Inactive()
                    )
                    .As(out var body)
            )
            .Sized(IconSize, IconSize);
        // The body grows past full size and settles at 0.35 seconds. The light is full from 0.2 to
        // 0.5 and gone at 0.7.
        var appear = new AnimationClip(RefillObject.InstanceStateName)
            .Scale(body, (0, 0), (0.35f, 1, Ease.OutBack))
            .Alpha(light, (0, 0), (0.2f, 1), (0.5f, 1), (0.7f, 0));
        // Both state names come from RefillObject's constants, so the component and this
        // controller agree on them. The appearance leads on to the exit state, which has no clip.
        var animator = new Animator
        {
            Controller = new AnimatorController()
                .State(RefillObject.InstanceExitStateName)
                .State(appear, next: RefillObject.InstanceExitStateName),
        };
        // The sideways arc is drawn at random each time this method runs, from -0.7 to 0.7, so
        // icons can swing to either side. A finish scale of 0.55 takes the 260 icon down to 143.
        return root.With(
            animator,
            new RefillObject
            {
                AnimationObject = root,
                Counter = amount,
                Animator = animator,
                PrefixText = "+{0}",
                Duration = 0.6f,
                SpeedCurve = Curve.Of(Ease.InQuad),
                XPositionCurve = Curve.Arc(Randomness.Range(-0.7f, 0.7f)),
                FinishScale = new(0.55f),
            }
        );
    }
}
