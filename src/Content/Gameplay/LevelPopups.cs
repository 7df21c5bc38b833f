/*
 * Builds the win, lose and pause popups and the segmented progress bar, and registers them as
 * templates. Each popup method lets Popup make the frame, catches its own controls in out
 * variables, adds a place for save notices and attaches the component that runs it, with the
 * frame's animators, title and close button passed on. Countdown and Rewards make the centrepieces
 * of a loss and a win. Lose and Win are public and take parameters, so that a game can register
 * its own variant, as GameplayScene does with Lose.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Content;

/// <summary>The popups that end or interrupt a level, and the bar that shows its progress.</summary>
/// <remarks>The popups leave the banner up, so that the board behind them keeps its place.</remarks>
public static class LevelPopups
{
    /// <summary>
    /// Rewards builds this many prize slots in advance, beside the trophy; the view is given no
    /// means here of making more.
    /// </summary>
    private const int RewardSlots = 2;

    /// <summary>
    /// Win and Lose have optional parameters, so they need a lambda to fit a factory without
    /// arguments, while Pause and SegmentedBar can be passed as they are. The plain loss offers a
    /// heart and leaves the revive button without an icon.
    /// </summary>
    public static void Register(AssetCatalogue catalogue) =>
        catalogue
            .AddTemplate("panels/win", () => Win())
            .AddTemplate("panels/lose", () => Lose<GameplayLosePopup>(Icons.Heart))
            .AddTemplate("panels/pause", Pause)
            .AddTemplate("panels/progress-bar", SegmentedBar);

    /// <param name="offer">What a revive gives. It stands in the ring.</param>
    /// <param name="reviveIcon">What a revive costs, such as an advert.</param>
    public static Node Lose<TPopup>(Sprite offer, Sprite? reviveIcon = null)
        where TPopup : GameplayLosePopup, new()
    {
        // The restart button starts transparent and not interactable, yet it already has its
        // place. Centred 92 below the frame's bottom edge and 150 tall, it spans from 17 to 167
        // below it, which is why the window is raised afterwards.
        var root = Popup(
            out var popup,
            new()
            {
                Crest = Pictures.PassengersWorried,
                Ribbon = Skin.RibbonViolet,
                Sound = LevelBasedSound.Lose,
                PausesMusic = true,
            },
            Countdown(out var ring, offer),
            Label(Lettering.Body, out var subtitle),
            Button.Primary("Revive", out var revive, icon: reviveIcon).Pulsing(),
            Button
                .Secondary("Restart", out var restart, icon: Icons.Restart)
                .Sized(520, 150)
                .At(Anchor.Bottom, y: -92)
                .With(new CanvasGroup { Alpha = 0, Interactable = false })
        );

        // Room for the restart button, which hangs below the frame so that it leaves no hole while unseen.
        popup.Window.AnchoredPosition += new Vector2(0, 130);
        // TPopup needs only a parameterless constructor, since all that is set here are members of
        // GameplayLosePopup. A derived popup thus gets the same layout and wiring without a
        // template of its own. The ring goes in as ReviveProgress, so its fill is the popup's to
        // change.
        return root.Named("LosePopup")
            .Add(NoticePlace())
            .With(
                new TPopup
                {
                    Animators = popup.Animators,
                    HandleBackButtonClick = Panel.BackButtonHandle.Block,
                    SupportBanner = true,
                    ExitButton = popup.Close,
                    ReviveButton = revive,
                    ReviveProgress = ring,
                    RestartButton = restart,
                    TitleText = popup.Title,
                    SubtitleText = subtitle,
                    RestartText = restart.Label,
                    ReviveText = revive.Label,
                }
            );
    }

    /// <param name="lastLineKey">The line under the level's number, when the game's own does not fit.</param>
    public static Node Win(string? lastLineKey = null) =>
        Popup(
                out var popup,
                new()
                {
                    Crest = Pictures.PassengersCheering,
                    IsFestive = true,
                    HasCloseButton = false,
                    Sound = LevelBasedSound.Win,
                    PausesMusic = true,
                },
                Rewards(out var rewards),
                Label(Lettering.Body, out var subtitle),
                Button.Primary("Continue", out var next).Pulsing()
            )
            .Named("WinPopup")
            .Add(NoticePlace())
            .With(
                new GameplayWinPopup
                {
                    Animators = popup.Animators,
                    HandleBackButtonClick = Panel.BackButtonHandle.Block,
                    SupportBanner = true,
                    NextLevelButton = next,
                    TitleText = popup.Title,
                    SubtitleText = subtitle,
                    ButtonText = next.Label,
                    LevelDataColor = Palette.Coral,
                    Rewards = rewards,
                    SubtitleNextLineKey = lastLineKey ?? "win.screen.subtitle1.core.template",
                }
            );

    /// <summary>
    /// There are two ways to resume, the main button and the frame's close button, so both go into
    /// ResumeButtons. Restart and Menu get their text keys here, whereas the label of Resume is
    /// handed to the component as ButtonText. The offer to remove adverts is a button around a box
    /// of its own, and its two texts are handed over in the same way.
    /// </summary>
    private static Node Pause() =>
        Popup(
                out var popup,
                new() { Crest = Pictures.Pilot, Ribbon = Skin.RibbonBlue },
                Label(Lettering.Body, out var subtitle),
                Button.Primary("Resume", out var resume, icon: Icons.Play),
                Button.Secondary("Restart", out var restart, "pause.screen.button.restart", Icons.Restart),
                Button.Danger("Menu", out var exit, "pause.screen.button.menu", Icons.Home),
                Button.Around(
                    "RemoveAds",
                    out var promo,
                    Box(
                            "Offer",
                            Surface(Skin.TileGold),
                            Picture(Icons.NoAdverts, 120).At(Anchor.Left, 110, 10),
                            Label(Lettering.Heading, out var promoTitle).Fill(190, 20, Space.Large, 40),
                            Tag(out var promoSubtitle, pill: Skin.PillCoral).At(Anchor.Bottom, 70, 14)
                        )
                        .Sized(660, 180)
                )
            )
            .Named("PausePopup")
            .Add(NoticePlace())
            .With(
                new GameplayPausePopup
                {
                    Animators = popup.Animators,
                    HandleBackButtonClick = Panel.BackButtonHandle.Block,
                    SupportBanner = true,
                    ResumeButtons = [resume, popup.Close],
                    RestartButton = restart,
                    ExitButton = exit,
                    RemoveAdsButton = promo,
                    TitleText = popup.Title,
                    SubtitleText = subtitle,
                    ButtonText = resume.Label,
                    RemoveAdsTitleText = promoTitle,
                    RemoveAdsSubtitleText = promoSubtitle,
                }
            );

    /// <summary>
    /// The notices of failed saves stand over the crest, in their own place, clear of the popup's words; the mark keeps the
    /// level's place between the boosters, where a notice would cover the restart button of a loss.
    /// </summary>
    private static RectNode NoticePlace() =>
        new RectNode("SaveFailurePlace")
            .Sized(1000, 150)
            .At(Anchor.Top, y: -250)
            .With(new SaveFailurePlace { HoldsMark = false });

    /// <summary>
    /// Three nodes lie inside each other: the track, a clipping mask and the gold fill, and the
    /// panel gets all three in order to size them. The insets leave the track 860 - 28 = 832 wide
    /// and 104 - 38 = 66 high, so a separator of 64 just fits. Separator is a factory because a
    /// node can stand in only one place, and the panel may need several.
    /// </summary>
    private static Node SegmentedBar() =>
        Page(
                out var page,
                Surface(Skin.Bar)
                    .Sized(860, 104)
                    .At(Anchor.Top, y: -250)
                    .Add(
                        Box(
                                "Track",
                                Box("Mask", Surface(Skin.BarFillGold).FromLeft().As(out var bar))
                                    .FromLeft()
                                    .With(new ClipMask())
                                    .As(out var mask)
                            )
                            .Fill(14, 14, 14, 24)
                            .As(out var track),
                        Tag(out var counter).At(Anchor.Bottom, y: -12).As(out var tag)
                    )
            )
            .Named("ProgressBar")
            .With(
                new GameplayProgressBarPanel
                {
                    Animators = page.Animators,
                    SupportBanner = true,
                    BarTransform = bar,
                    MaskTransform = mask,
                    BackgroundTransform = track,
                    Separator = () => Surface(Skin.Square, Palette.Ink).Named("Separator").Sized(6, 64).At(Anchor.Left),
                    Counter = tag,
                    CounterText = counter,
                }
            );

    /// <summary>As tall as its parent, and growing to the right from its left edge.</summary>
    private static RectNode FromLeft(this RectNode node)
    {
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left);
        // Both anchors lie on the parent's left edge, so the height follows the parent while the
        // width is the node's own, and the pivot on that edge makes a change of width move only
        // the right end. No width is set here. Returning the node keeps the call chain going.
        return node;
    }

    /// <summary>
    /// The layers are listed from back to front. The violet ring lies exactly over the sand one,
    /// both 280 across, so the sand shows wherever the clockwise fill leaves the violet out. The
    /// violet ring is no raycast target, so it takes no clicks.
    /// </summary>
    private static RectNode Countdown(out Image ring, Sprite offer) =>
        Box(
                "Countdown",
                Picture(Skin.Circle, 250, Palette.White),
                Picture(Skin.Ring, 280, Palette.Sand),
                new RectNode("Ring")
                    .Sized(280, 280)
                    .With(
                        new Image
                        {
                            Sprite = Skin.Ring,
                            Color = Palette.Violet,
                            FillMethod = FillMethod.Clockwise,
                            RaycastTarget = false,
                        }.As(out ring)
                    ),
                Picture(offer, 170)
            )
            .Sized(280, 280);

    /// <summary>
    /// The view gets the trophy as its placeholder and the slots for the prizes. It sits on the row
    /// that holds them all, so its parts are its own children.
    /// </summary>
    private static RectNode Rewards(out LevelRewardsView view)
    {
        // The list is needed because the slots are read twice, by the view and by the row. Without
        // ToList the query would run again for the row and build other nodes than those the view
        // controls.
        var slots = Enumerable.Range(0, RewardSlots).Select(_ => RewardSlot()).ToList();
        // The box is 360 by 340 while the rays measure 520 and the sparkles 560, so the light
        // spills over the edges without claiming that room in the row.
        var trophy = Box(
                "Trophy",
                Rays(520, Palette.Gold),
                Sparkles(Palette.Orange).Sized(560, 300),
                Picture(Icons.Trophy, 270).Bobbing(8)
            )
            .Sized(360, 340);
        view = new LevelRewardsView { Slots = slots, Placeholder = trophy };
        // The trophy comes first and the slots follow, three children with two slots. The slots
        // start inactive, so until the view changes something only the trophy is seen.
        return Row(0, [trophy, .. slots.Select(slot => slot.Root)]).Named("Rewards").With(view);
    }

    /// <summary>
    /// Makes one prize with its name on a tag at the lower edge, and returns the node together with
    /// the parts that the view fills in.
    /// </summary>
    private static LevelRewardsView.Slot RewardSlot()
    {
        var prize = Prize(out var icon, out var amount).Add(Tag(out var name).At(Anchor.Bottom, y: 24));
        // The slot's root is the prize node itself, already switched off; Rewards reads it back as
        // Root to place it in the row.
        return new(prize.Inactive(), icon, amount, name);
    }
}
