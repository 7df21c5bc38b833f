using Dodirov.Vedudarer.Game;
using static Dodirov.Content.BoardArt;

namespace Dodirov.Content;

/// <summary>The airplane's body, nose down, as the parts that are placed around a board and scaled to it.</summary>
internal sealed class AirplaneTemplate
{
    private const float HalfWidth = AirbusController.DefaultScaleSize * AirbusController.DefaultScaleMod / 2;

    /// <summary>From the centre of the cell beside the board to the outside of the hull.</summary>
    private const float HullOverhang = HalfWidth - AirbusController.DefaultScaleSize / 2 - 0.5f;

    /// <summary>How far in from its pivot a roof panel meets the inside of the hull's wall; it folds away there.</summary>
    private const float WallInset = 26f / 200;

    private readonly List<Node> _roofPanels = [];

    public static Node Build(out AirbusController controller) => new AirplaneTemplate().Assemble(out controller);

    private Node Assemble(out AirbusController controller)
    {
        var body = new Node("Body")
            .Hidden()
            .Add(
                Part("Left wing", side: -1, Picture("cabin/wing", BoardOrder.Airplane), out var wingLeft),
                Part("Right wing", side: 1, Picture("cabin/wing", BoardOrder.Airplane), out var wingRight),
                Cap("Left cabin cap", side: -1, "cabin/roof-front", out var leftCabinCap),
                Cap("Right cabin cap", side: 1, "cabin/roof-front", out var rightCabinCap),
                Cap("Left cap", side: -1, "cabin/roof", out var leftCap),
                Cap("Right cap", side: 1, "cabin/roof", out var rightCap),
                Part("Nose", side: 1, Picture("cabin/nose", BoardOrder.Airplane), out var nose),
                Part(
                    "Tail",
                    side: 1,
                    Picture("cabin/tail", BoardOrder.Airplane).Add(RearRoof(side: -1), RearRoof(side: 1)),
                    out var tail
                ),
                Part("Door", side: 1, Picture("cabin/door", BoardOrder.Fittings), out var door)
            );

        return new Node("Airplane")
            .Add(
                body.Liftable(out var maskPart),
                new Node("Left anchor").As(out var left),
                new Node("Right anchor").As(out var right)
            )
            .With(new Animator { Controller = Roof() }.As(out var animator))
            .With(
                new CameraAnchors
                {
                    Left = left,
                    Right = right,
                    SpreadPerCell = new(0.8f, 0.72f),
                    Margin = new(2.8f, 0.9f),
                }.As(out var anchors)
            )
            .With(
                new AirbusController
                {
                    Root = body,
                    Animator = animator,
                    WingLeft = wingLeft,
                    WingRight = wingRight,
                    Cabin = nose,
                    Tail = tail,
                    Door = door,
                    LeftCap = leftCap,
                    RightCap = rightCap,
                    LeftCabinCap = leftCabinCap,
                    RightCabinCap = rightCabinCap,
                    CameraAnchors = anchors,
                    MaskParts = [maskPart],
                }.As(out controller)
            );
    }

    private static Node Part(string name, int side, Node scaled, out BackgroundCellPart part) =>
        new Node(name) { LocalScale = new(side, 1) }
            .Add(scaled)
            .With(new BackgroundCellPart { Parts = [new(scaled, ScaleX: true, ScaleY: true)] }.As(out part));

    /// <summary>A length of half the hull and of its roof. It grows from the hull's outside towards the aisle and the nose.</summary>
    private Node Cap(string name, int side, string roof, out BackgroundCellPart part) =>
        Part(
            name,
            -side,
            Picture("cabin/hull", BoardOrder.Airplane, new(-HullOverhang, 0, 0)).Add(RoofPanel(roof)),
            out part
        );

    private Node RearRoof(int side) =>
        new Node("Hinge") { LocalPosition = new(side * HalfWidth, 0, 0), LocalScale = new(-side, 1) }.Add(
            RoofPanel("cabin/roof-rear")
        );

    /// <summary>A panel that folds against the inside of the wall, so that it never covers the hull's outline.</summary>
    private Node RoofPanel(string art)
    {
        var fold = new Node("Fold") { LocalPosition = new(WallInset, 0, 0) }.Add(
            Picture(art, BoardOrder.Roof, new(-WallInset, 0, 0))
        );
        _roofPanels.Add(fold);
        return fold;
    }

    /// <summary>The two halves of the roof fold away into the sides of the hull.</summary>
    private AnimatorController Roof()
    {
        var (opening, closing) = (
            new AnimationClip(AirbusController.OpeningAnimationName),
            new AnimationClip("Closing")
        );
        foreach (var panel in _roofPanels)
        {
            opening.ScaleX(panel, (0, 1), (0.55f, 0.02f, Ease.InOutCubic)).Show(panel, (0.52f, false));
            closing.ScaleX(panel, (0, 0.02f), (0.45f, 1, Ease.InOutCubic));
        }

        return new AnimatorController()
            .State("Closed")
            .State(opening)
            .State(closing)
            .On(AirbusController.OpenTrigger, opening.Name)
            .On(AirbusController.ApplyTrigger, closing.Name);
    }
}
