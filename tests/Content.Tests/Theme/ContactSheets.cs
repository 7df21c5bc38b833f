/*
 * Renders the themed widgets, popups, sprites and figures as PNG sheets. Each test opens its own
 * Stage, sizes it, adds nodes, sets their state and ends in Save, which lets the animations run
 * before it draws. The small builders at the end make the pieces that the sheets repeat. Little is
 * asserted, so a wrong colour or a bad overlap shows only in the picture.
 */
using Dodirov.Vedudarer.Game;

namespace Dodirov.Content.Tests;

/// <summary>Draws the whole kit into the "sheets" folder beside the tests, for a person to look at. Any logged error fails.</summary>
public class ContactSheets
{
    [Fact]
    public void Widgets()
    {
        using var stage = new Stage();
        // The layout is 2400 by 1640 units, while the picture is 1800 by 1230 pixels because of
        // the zoom.
        stage.Resize(2400, 1640, zoom: 0.75f);
        // The whole tree is one expression, and the out variables keep hold of the parts whose
        // values are set once it is on the stage.
        stage.Show(
            Scrim(Palette.Sky),
            Row(
                Space.Large,
                Column(
                    Space.Small,
                    Button.Primary("Primary", out _, "kit.continue").Pulsing(),
                    Button.Primary("Advert", out _, "kit.claim", Icons.Advert, Tone.Violet),
                    Button.Secondary("Pressed", out _, "kit.restart", Icons.Restart),
                    Button.Danger("Danger", out _, "kit.leave"),
                    Button.Secondary("Disabled", out var disabled, "kit.restart"),
                    Row(
                        Space.Small,
                        Button.Small("Small", out _, "kit.claim"),
                        Button.Small("Gold", out _, "kit.claim", Icons.Advert, Tone.Gold)
                    ),
                    Row(
                        Space.Small,
                        Button.Square("Pause", out _, Icons.Pause),
                        Button.Close(out _),
                        Button.Medal("Gift", out _, Icons.Gift),
                        Button
                            .Medal("Swap", out _, Icons.Swap, Skin.MedalViolet)
                            .Add(
                                Badge(out var badge).At(Anchor.TopRight, -26, -28),
                                Tag(out _, "kit.swap").At(Anchor.Bottom, y: 20)
                            )
                    ),
                    Button.Link("Link", out _, "kit.later")
                ),
                Column(
                    Space.Medium,
                    Ribbon(out _, "kit.pause", Skin.RibbonViolet, width: 760),
                    Row(
                        Space.Large,
                        Counter(out var few, out _, Icons.ShiftToken),
                        Counter(out var many, out _, Icons.MovesToken)
                    ),
                    ProgressBar(out var fill, out var progress),
                    Row(Space.Large, Toggle("On", out var on), Toggle("Off", out _), Spinner(110)),
                    InputField("Empty", out _, "kit.mail"),
                    InputField("Filled", out var field),
                    Bubble(out _, Label(Lettering.Body, "kit.body").Wide(600)),
                    Row(Space.Medium, Offer(Skin.TileCream, Icons.Gift), Offer(Skin.TileGold, Icons.Chest))
                ),
                Column(
                    Space.Medium,
                    Label(Lettering.Display, "kit.title"),
                    Label(Lettering.Heading, "kit.title"),
                    Label(Lettering.Small, "kit.title"),
                    Prize(out _, out var amount, Icons.SwapToken),
                    Tile(
                        Skin.TileCream,
                        ScrollList(out _, Space.Small, Enumerable.Range(0, 6).Select(_ => Setting())).Sized(700, 480),
                        Label(Lettering.Caption, "kit.body").Wide(640)
                    )
                )
            )
        );
        (badge.Value, few.Value, many.Value, progress.Value, amount.Value) = ("3", "3", "12 500", "2/3", "+1");
        (disabled.Interactable, on.IsOn, fill.FillAmount, field.Text) = (false, true, 2 / 3f, "pilot@example.com");
        // A frame runs between setting the values and asking where the button is, so the point is
        // read from the updated layout. The press has no release, which keeps the button held down
        // while Save draws.
        stage.Step();
        stage.PressAt(stage.PointOf("Pressed"));

        Save(stage, "widgets");
    }

    [Fact]
    public void Popups()
    {
        using var stage = new Stage();
        // Three phones of 1080 units stand side by side without a gap, which makes 3240.
        stage.Resize(3240, 1920, zoom: 0.5f);
        stage.Show(
            Row(
                0,
                Phone(
                    Popup(
                        out var win,
                        new()
                        {
                            Title = "kit.title",
                            Crest = Pictures.PassengersCheering,
                            IsFestive = true,
                            HasCloseButton = false,
                        },
                        Prize(out _, out var amount, Icons.SwapToken),
                        Button.Primary("Continue", out _, "kit.continue")
                    )
                ),
                Phone(
                    Popup(
                        out var lose,
                        new()
                        {
                            Title = "kit.lost",
                            Crest = Pictures.PassengersWorried,
                            Ribbon = Skin.RibbonViolet,
                        },
                        Label(Lettering.Body, "kit.body"),
                        Button.Primary("Revive", out _, "kit.continue", Icons.Advert),
                        Button.Link("Later", out _, "kit.later")
                    )
                ),
                Phone(
                    Popup(
                        out var pause,
                        new() { Title = "kit.pause" },
                        Setting(),
                        Picture(Pictures.HintOwnSeat, 700),
                        Button.Secondary("Restart", out _, "kit.restart", Icons.Restart),
                        Button.Danger("Leave", out _, "kit.leave", Icons.Home)
                    )
                )
            )
        );
        amount.Value = "+1";
        // A popup stays transparent until its show animation has run, so without this loop the
        // sheet would hold bare backdrops. There is no Panel here to start it. The animation is
        // not instant, so it relies on the time that Save lets pass.
        foreach (var popup in new[] { win, lose, pause })
            popup.Animators[0].PlayShow(instant: false);

        Save(stage, "popups");
    }

    [Theory]
    [InlineData("ui", 240)]
    [InlineData("icons", 200)]
    [InlineData("pictures", 380)]
    [InlineData("cabin", 300)]
    [InlineData("passengers", 220)]
    [InlineData("sky", 380)]
    public void Sprites(string folder, int cell)
    {
        const int Width = 2400;
        using var stage = new Stage();
        // The slash after the folder keeps out other folders whose names merely begin the same
        // way. Sorting gives the sheet a steady order.
        var keys = stage
            .Catalogue.Keys.Where(key => key.StartsWith($"art/{folder}/", StringComparison.OrdinalIgnoreCase))
            .Order()
            .ToList();
        // Whole columns only: a cell of 380 gives 6 and leaves 120 units of the width over.
        var columns = Width / cell;
        // A misspelt or emptied folder would otherwise give a sheet with no rows and a height of
        // zero.
        Assert.NotEmpty(keys);

        // Rows are rounded up. With cells of 240 there are 10 columns, so 13 sprites need (13 + 9)
        // / 10 = 2 rows, each 280 high. The extra 40 is for the name and must match the cell
        // height given to Grid.
        stage.Resize(Width, (keys.Count + columns - 1) / columns * (cell + 40), zoom: 0.75f);
        stage.Show(Scrim(Palette.Slate), Grid(columns, new(cell, cell + 40), 0, keys.Select(Specimen)));

        Save(stage, folder);
    }

    /// <summary>The seats and passengers as the board puts them together: each look, mood, label and refusal.</summary>
    [Fact]
    public void Figures()
    {
        using var stage = new Stage();
        stage.Resize(2400, 1100, zoom: 0.75f);
        // The figures stand at x from 0 to 7, so 3.5 centres the camera on them. Its height lies
        // between the row at 0 and the one at -2. A figure added to the list moves that centre.
        stage.Add(
            new Node("Camera") { LocalPosition = new(3.5f, -1.1f, -10) }.With(
                new Camera { OrthographicSize = 2.5f, Background = Palette.Cream }
            )
        );
        (string Ticket, bool IsContent, bool IsSeated, string? Look)[] figures =
        [
            ("A1", true, true, null),
            ("B2", false, true, null),
            ("I9", true, true, "outline-sitting"),
            ("C3", false, false, "outline-standing"),
            ("D4", false, false, "emoji-angry"),
            ("E5", false, false, "emoji-crying"),
            ("F6", false, true, "emoji-no-entry"),
            ("H8", false, false, null),
        ];
        // Looks are collected here and switched on only after the stage has run for a second, so
        // that their own animations start just before the picture.
        var looks = new List<(Node Root, string Name)>();
        foreach (var (index, (ticket, isContent, isSeated, look)) in figures.Index())
        {
            var at = new Vector3(index, 0, 0);
            // The seat takes the same position as its passenger, so the two are drawn together as
            // on the board.
            if (isSeated)
                stage.Add(Placed(CabinTemplates.Seat(), at));
            var passenger = Placed(PassengerTemplate.Build(), at);
            // A passenger holds both models, and one is turned off so that they do not overlap.
            // The one that stays is kept for the trigger and the outline.
            var model = passenger.Find(isContent ? "Content" : "Worried")!;
            passenger.Find(isContent ? "Worried" : "Content")!.Active = false;
            passenger.Get<CharacterAppearance>()!.Choose(new(index, 0));
            foreach (var text in passenger.GetAllInChildren<WorldText>())
                text.Value = ticket;
            stage.Add(passenger);
            // Standing figures alone get the trigger, and only after the passenger has joined the
            // stage.
            if (!isSeated)
                model.Get<Animator>()!.SetTrigger("active");
            // Emojis hang under a node chosen by posture, outlines under the visible model. F6 is
            // seated, so "emoji-no-entry" is looked up in "Seated emoji"; C3 finds
            // "outline-standing" in its Worried model.
            if (look is not null)
                looks.Add(
                    (
                        look.StartsWith("emoji")
                            ? passenger.Find(isSeated ? "Seated emoji" : "Standing emoji")!
                            : model,
                        look
                    )
                );
        }

        var selected = Placed(CabinTemplates.Seat(), new(0, -2, 0));
        Show(selected, "Selected");
        // The plain seat is hidden because the Selected child takes its place; left on, both would
        // be drawn in one spot. An unselected seat stands next to it for comparison.
        selected.Find("seat")!.Active = false;
        stage.Add(selected);
        stage.Add(Placed(CabinTemplates.Seat(), new(1, -2, 0)));
        stage.Add(Placed(CabinTemplates.Tile(), new(4, -2, 0)));
        var tile = Placed(CabinTemplates.Tile(), new(5, -2, 0));
        Show(tile, "Selected");
        stage.Add(tile);
        var label = Placed(CabinTemplates.EdgeLabel(), new(2, -2, 0));
        stage.Add(label);
        stage.Step();
        label.GetAllInChildren<WorldText>().First().Value = "7";
        stage.Advance(1);
        // Must follow the one-second advance: turned on earlier, the emojis would be past the
        // moment that the short settle below aims for.
        foreach (var (root, name) in looks)
            Show(root, name);

        // An emoji is caught at the top of its bounce.
        Save(stage, "figures", settle: 0.3);

        static Node Placed(Node node, Vector3 at)
        {
            node.LocalPosition = at;
            return node;
        }

        // The name has to exist under the root, since a null from Find ends the test with an
        // exception.
        static void Show(Node root, string name) => root.Find(name)!.Active = true;
    }

    /// <summary>
    /// The margin of 52 keeps the sprite clear of the name band, which is 40 high. Only the file
    /// name is written, as the sheet already stands for one folder.
    /// </summary>
    private static RectNode Specimen(string key) =>
        Box(
            key,
            Icon(out _, 0, Assets.Get<Sprite>(key)).Fill(Space.Small, Space.Small, Space.Small, 52),
            Literal(Lettering.Tag.Sized(22), Path.GetFileName(key)).Band(Anchor.Bottom, 40, y: Space.Tiny)
        );

    /// <summary>
    /// The mask cuts everything off at the phone's edges, so that a backdrop cannot spill over the
    /// neighbouring phone.
    /// </summary>
    private static RectNode Phone(RectNode popup) =>
        Box("Phone", Backdrop(Pictures.Home), popup).Sized(1080, 1920).With(new ClipMask());

    /// <summary>
    /// Builds new nodes on each call, which the scroll list in Widgets needs for its six separate
    /// rows.
    /// </summary>
    private static RectNode Setting() =>
        Well(Picture(Icons.Music, 88), Label(Lettering.Item.Left, "kit.music").Widening(), Toggle("Music", out _));

    private static RectNode Offer(Sprite card, Sprite icon) =>
        Tile(
            card,
            Picture(icon, 130),
            Button.Small("Claim", out _, "kit.claim").Wide(260),
            Tag(out _, "kit.best", Skin.PillCoral).At(Anchor.Top)
        );

    /// <summary>
    /// The default settle gives opening animations time to finish; Figures passes a shorter one to
    /// catch movement midway.
    /// </summary>
    private static void Save(Stage stage, string name, double settle = 1.5)
    {
        stage.Advance(settle);
        // Starts from the tests' own output folder, not the current directory. CreateDirectory
        // accepts a folder that already exists.
        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "sheets"));
        stage.SavePng(Path.Combine(folder.FullName, name + ".png"));
    }
}
