/*
 * Assembles a passenger from two complete figures, one content and one worried, and two sets of
 * refusal emojis. Build makes the figures first, since the animators, the appearance and the cell
 * object all take references to their nodes. Each figure has its own animator for its moves, and a
 * further one on the node around both enlarges them while an outline shows. CharacterCellObject
 * receives the parts in pairs, one for each mood or pose.
 */
using Dodirov.Vedudarer.Game;
using static Dodirov.Content.BoardArt;

namespace Dodirov.Content;

/// <summary>A passenger: its content and its worried model, and its refusals.</summary>
public static class PassengerTemplate
{
    /// <summary>
    /// Each name serves twice: whole, as the end of an art name, and by the word after its first
    /// hyphen, as a key of Skins. So "bob-fair" gives the art "head-bob-fair" and the colour under
    /// "fair". A word missing from Skins throws while the template is being built.
    /// </summary>
    private static readonly string[] Heads =
    [
        "bob-fair",
        "curls-deep",
        "elder-light",
        "buns-tan",
        "quiff-fair",
        "long-deep",
        "cap-light",
        "short-tan",
        "long-light",
        "granny-deep",
        "short-fair",
        "curls-tan",
        "pigtails-fair",
        "beanie-deep",
        "bob-light",
        "quiff-tan",
    ];

    private static readonly Dictionary<string, Color> Skins = new()
    {
        ["fair"] = Color.FromRgb(0xFFDDC2),
        ["light"] = Color.FromRgb(0xF7C396),
        ["tan"] = Color.FromRgb(0xD99A66),
        ["deep"] = Color.FromRgb(0xB0724A),
    };

    public static Node Build()
    {
        var (content, worried) = (new PassengerFigure(isContent: true), new PassengerFigure(isContent: false));
        // The standing emojis sit 14 pixels above the seated ones, the same distance by which
        // PassengerClips raises a standing figure.
        var root = new Node("Root")
            .With(new UprightFigure { MaxLean = 10, LeanSpeed = 140 })
            .Add(
                Picked(content, worried),
                Emojis("Seated emoji", height: 44, out var sitEmoji),
                Emojis("Standing emoji", height: 58, out var stayEmoji)
            );

        return new Node("Passenger")
            .Add(root)
            .With(new BoxCollider(), Appearance(content, worried).As(out var appearance))
            .With(
                new CharacterCellObject
                {
                    Root = root,
                    Appearance = appearance,
                    CorrectCharacter = Animate(content),
                    IncorrectCharacter = Animate(worried),
                    CompleteCharacterIndexText = content.Ticket,
                    NonCompleteCharacterIndexText = worried.Ticket,
                    CorrectOutlineSit = content.SittingOutline,
                    CorrectOutlineStay = content.StandingOutline,
                    UnCorrectOutlineSit = worried.SittingOutline,
                    UnCorrectOutlineStay = worried.StandingOutline,
                    SitBadEmoji = sitEmoji,
                    StayBadEmoji = stayEmoji,
                }
            );
    }

    /// <summary>Holds the models, and makes them stand out from their neighbours for as long as one wears an outline.</summary>
    private static Node Picked(params PassengerFigure[] figures)
    {
        var models = new Node("Models").Add(figures.Select(figure => figure.Root));
        var picked = new AnimationClip("picked").Scale(models, (0, 1), (0.2f, 1.14f, Ease.OutBack)).InFront(models);
        // The states follow the outlines themselves, not a trigger, so whoever shows or hides an
        // outline need not tell this animator. The two conditions are opposites, so exactly one
        // holds at a time.
        var controller = new AnimatorController { Blend = 0.08f }
            .State("plain")
            .State(picked)
            .When(_ => IsOutlined(), picked.Name)
            .When(_ => !IsOutlined(), "plain");
        return models.With(new Animator { Controller = controller });

        bool IsOutlined() =>
            Array.Exists(figures, static figure => figure.SittingOutline.Active || figure.StandingOutline.Active);
    }

    /// <summary>
    /// Each figure needs its own PassengerClips, because the clips hold its nodes. The state is
    /// kept while the model is inactive, so hiding a model does not lose its place.
    /// </summary>
    private static Animator Animate(PassengerFigure figure) =>
        figure.Root.AddComponent(
            new Animator { Controller = new PassengerClips(figure).Controller(), KeepsStateWhileInactive = true }
        );

    /// <summary>
    /// Renderers are listed in the order of the figures, with two hands to each: content left,
    /// content right, worried left, worried right.
    /// </summary>
    private static CharacterAppearance Appearance(params PassengerFigure[] figures) =>
        new()
        {
            People =
            [
                .. Heads.Select(head => new CharacterAppearance.Person(
                    Art($"passengers/head-{head}"),
                    Skins[head.Split('-')[1]]
                )),
            ],
            Heads = [.. figures.Select(figure => figure.Head.Renderer())],
            Hands =
            [
                .. figures.SelectMany(figure => new[] { figure.Left.Hand.Renderer(), figure.Right.Hand.Renderer() }),
            ],
        };

    private static Node Emojis(string name, float height, out EmojiController controller)
    {
        var node = new Node(name) { LocalPosition = At(0, height) }.Add(
            Emoji("angry"),
            Emoji("crying"),
            Emoji("no-entry")
        );
        // The animators are gathered from the finished node, so this must come after the emojis
        // are added; a new emoji is then picked up by itself.
        return node.With(new EmojiController { Animators = [.. node.GetAllInChildren<Animator>()] }.As(out controller));
    }

    /// <summary>It is shown for twice its bounce, and uses the second half to linger and shrink away.</summary>
    private static Node Emoji(string art)
    {
        const float Bounce = 0.5f;
        var emoji = Picture($"passengers/emoji-{art}", BoardOrder.Emoji).Hidden();
        var bounce = new AnimationClip(EmojiController.BounceAnimationName)
            .Scale(emoji, (0, 0), (0.25f, 1.2f, Ease.OutBack))
            .Rotate(emoji, (0, -20), (0.2f, 10), (0.36f, -5), (Bounce, 0));
        // This clip follows the bounce and starts at the size where that one ended, 1.2. Its first
        // key is at 0.35 s, so the emoji lingers until then and shrinks in the last 0.15 s. Both
        // clips last 0.5 s, a second in all.
        var leave = new AnimationClip("leave").Scale(emoji, (Bounce - 0.15f, 1.2f), (Bounce, 0, Ease.InBack));
        return emoji.With(
            new Animator
            {
                Controller = new AnimatorController()
                    .State(bounce, next: leave.Name)
                    .State(leave)
                    .On("bounce", bounce.Name),
            }
        );
    }
}
