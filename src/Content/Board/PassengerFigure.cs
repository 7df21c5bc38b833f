using static Dodirov.Content.BoardArt;

namespace Dodirov.Content;

/// <summary>The jointed parts of one passenger model, at rest on a seat.</summary>
internal sealed class PassengerFigure
{
    /// <summary>The figure squashes and sways about its seat, this many pixels below the cell's centre.</summary>
    private const float Base = 60;

    /// <summary>A little nearer than the body, so that the hands lie on it while the sleeves stay behind.</summary>
    private const float HandDepth = -0.001f;

    public PassengerFigure(bool isContent)
    {
        var mood = isContent ? "content" : "worried";
        IsContent = isContent;
        SittingOutline = Piece("outline-sitting").Hidden();
        StandingOutline = Piece("outline-standing").Hidden();
        Left = Side(-1, mood);
        Right = Side(1, mood);
        Hips = new Node("Hips") { LocalPosition = At(0, -30) }
            .Hidden()
            .Add(Left.Leg, Right.Leg);
        Face = Piece($"face-{mood}");
        Head = new Node("Head") { LocalPosition = At(0, 18) }
            .With(new SpriteRenderer { SortingOrder = BoardOrder.Passenger })
            .Add(Face);
        Token = isContent ? Piece("tick", At(47, -12)) : Piece("sweat", At(37, 28));
        Balloon = Piece("balloon-shift", At(62, 22)).Hidden();
        // From a raster, so that each passenger goes to the driver with its neighbours in one draw.
        Ticket = new WorldText
        {
            IsRaster = true,
            SortingOrder = BoardOrder.Passenger,
            Color = Palette.Ink,
            BoxSize = new Vector2(72, 60) * Pixel,
            Style = new TextStyle { Size = 45 * Pixel, AutoSize = true },
        };
        Body = new Node("Body") { LocalPosition = At(0, -Base) }.Add(
            new Node("Parts") { LocalPosition = At(0, Base) }.Add(
                SittingOutline,
                StandingOutline,
                Balloon,
                Hips,
                Left.Arm,
                Right.Arm,
                Piece($"body-{mood}"),
                new Node("Ticket") { LocalPosition = At(0, -39) }.With(Ticket),
                Head,
                Token
            )
        );
        Stance = new Node("Stance").Add(Body);
        Shadow = Picture("passengers/shadow", BoardOrder.Highlight, At(0, -64)).Hidden();
        Root = new Node(isContent ? "Content" : "Worried").Add(Shadow, Stance);
    }

    public bool IsContent { get; }

    public Node Root { get; }

    public Node Shadow { get; }

    /// <summary>Raised when the passenger stands, so that the body's own motions are the same on a seat and off it.</summary>
    public Node Stance { get; }

    public Node Body { get; }

    public Node Hips { get; }

    public Limbs Left { get; }

    public Limbs Right { get; }

    public Node Head { get; }

    public Node Face { get; }

    /// <summary>The content one's tick, or the worried one's drop of sweat.</summary>
    public Node Token { get; }

    public Node Balloon { get; }

    public Node SittingOutline { get; }

    public Node StandingOutline { get; }

    public WorldText Ticket { get; }

    private static Node Piece(string art, Vector3 position = default) =>
        Picture($"passengers/{art}", BoardOrder.Passenger, position);

    private static Limbs Side(int side, string mood)
    {
        var arm = Piece($"arm-{mood}", At(side * 38, -14)).Add(Piece("hand", At(0, -32, HandDepth)).As(out var hand));
        arm.LocalRotation = side * 12;
        return new(side, arm, hand, Piece("leg", At(side * 13, 0)));
    }

    /// <summary>The limbs of the left side (-1) or the right one (1).</summary>
    public sealed record Limbs(int Side, Node Arm, Node Hand, Node Leg);
}
