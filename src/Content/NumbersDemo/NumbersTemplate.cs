/*
 * Builds the demonstration's two panels: a HUD with the pause button, and the page with the
 * numbers and campaign buttons. Build turns the Places and Campaigns tables into pairs of a root
 * node and a button, lays out the roots, and gives the buttons to GameplayNumbersMechanicPanel.
 * The order of both tables matters: a place's index gives its number, and a campaign's index
 * decides which property receives its button.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Content;

/// <summary>The demonstration's level: numbered buttons scattered over the sky, and a row that asks for each sample campaign.</summary>
public static class NumbersTemplate
{
    /// <summary>
    /// Used for pause on the left and restart on the right, which also share the height of 32, so
    /// the two stay symmetrical.
    /// </summary>
    private const float Margin = 36;

    /// <summary>Where the buttons stand, in the order of their numbers, so that the player must look for the next one.</summary>
    private static readonly Vector2[] Places =
    [
        new(-250, 180),
        new(260, -60),
        new(-60, -320),
        new(190, 330),
        new(-260, -130),
    ];

    /// <summary>
    /// Build reads these rows by index, from 0 for CellsButton to 6 for SwapsButton. Reordering
    /// them still compiles but connects buttons to the wrong campaigns, and removing one makes the
    /// last index throw.
    /// </summary>
    private static readonly (string Name, string Key)[] Campaigns =
    [
        ("Cells", "demo.campaign.cells"),
        ("Coins", "demo.campaign.coins"),
        ("Hints", "demo.campaign.hints"),
        ("Lives", "demo.campaign.lives"),
        ("Stars", "demo.campaign.stars"),
        ("Moves", "demo.campaign.moves"),
        ("Swaps", "demo.campaign.swaps"),
    ];

    /// <summary>The pause button above the level.</summary>
    public static Node Hud() =>
        Page(out var page, Button.Square("Pause", out var pause, Icons.Pause).Pin(Anchor.TopLeft, Margin, 32))
            .Named("DemoHud")
            .With(
                new GameplayHudPanel
                {
                    Animators = page.Animators,
                    SupportBanner = true,
                    PauseButton = pause,
                }
            );

    public static Node Build()
    {
        // Select passes the index as Number's second argument. The list keeps one set of buttons,
        // since the pairs are read twice below; a lazy sequence would give the panel buttons that
        // are not on the page.
        var numbers = Places.Select(Number).ToList();
        var campaigns = Campaigns.Select(campaign => CampaignButton(campaign.Name, campaign.Key)).ToList();
        // Four columns put the seven campaigns in a row of four and a row of three. The numbers'
        // box reaches 450 from its centre, enough for the farthest place: 330 plus half a button,
        // 100, is 430.
        return Page(
                out var page,
                Button
                    .Around(
                        "Title",
                        out var title,
                        Surface(Skin.Plate)
                            .Sized(600, 132)
                            .Add(Label(Lettering.Heading, out var level).Fill(24, 3, 24, 26))
                    )
                    .Pin(Anchor.Top, y: 32),
                Button.Square("Restart", out var restart, Icons.Restart).Pin(Anchor.TopRight, Margin, 32),
                Label(Lettering.Body.In(Palette.White), "demo.rule").Band(Anchor.Top, 80, y: 400, margin: Space.Large),
                Box("Numbers", numbers.Select(number => number.Root)).Sized(900, 900).At(Anchor.Center, y: -40),
                Grid(4, new(230, 110), Space.Small, campaigns.Select(campaign => campaign.Root))
                    .Named("Campaigns")
                    .At(Anchor.Bottom, y: 150)
            )
            .Named("Numbers")
            .With(
                new GameplayNumbersMechanicPanel
                {
                    Animators = page.Animators,
                    SupportBanner = true,
                    // The HUD carries the pause button; a tap on the level's name pauses too.
                    PauseButton = title,
                    RestartButton = restart,
                    CellsButton = campaigns[0].Button,
                    CoinsButton = campaigns[1].Button,
                    HintsButton = campaigns[2].Button,
                    LivesButton = campaigns[3].Button,
                    StarsButton = campaigns[4].Button,
                    MovesButton = campaigns[5].Button,
                    SwapsButton = campaigns[6].Button,
                    IdLevelText = level,
                    Buttons = [.. numbers.Select(number => number.Button)],
                }
            );
    }

    /// <summary>
    /// The number counts from zero, while the name and the face show one more: index 0 becomes
    /// "Number1" with a 1 on it.
    /// </summary>
    private static (RectNode Root, ThemedButton Button) Number(Vector2 place, int number)
    {
        // Literal is used because the digits are finished text, whereas the labels on this page
        // are given keys.
        var face = Picture(Skin.DiscBlue, 200).Add(Literal(Lettering.Display, $"{number + 1}").Fill(bottom: 16));
        var root = Button.Around($"Number{number + 1}", out var button, face).At(Anchor.Center, place.X, place.Y);
        return (root, button);
    }

    /// <summary>
    /// The order inside the tuple matters: C# evaluates it from left to right, so Small has
    /// assigned the button before the second element reads it. The size repeats the campaign grid's
    /// cell and should change with it.
    /// </summary>
    private static (RectNode Root, ThemedButton Button) CampaignButton(string name, string key) =>
        (Button.Small(name, out var button, key, tone: Tone.Violet).Sized(230, 110), button);
}
