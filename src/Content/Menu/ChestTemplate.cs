using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using static Dodirov.Core.Panel;

namespace Dodirov.Content;

/// <summary>The daily gift and the progress chest as a closed box: a tap opens it, its rewards fly out, then they are claimed.</summary>
public static class ChestTemplate
{
    public const string GiftKey = "panels/gift";
    public const string ChestKey = "panels/chest";

    /// <summary>Places for up to this many rewards.</summary>
    private const int MostRewards = 3;

    private const float RewardSpacing = 250;

    public static void Register(AssetCatalogue catalogue) =>
        catalogue
            .AddTemplate(GiftKey, () => Build("double.bonus.gift.title", Icons.Gift, Icons.GiftOpen, Skin.RibbonCoral))
            .AddTemplate(
                ChestKey,
                () => Build("double.bonus.chest.title", Icons.Chest, Icons.ChestOpen, Skin.RibbonViolet)
            );

    /// <summary>
    /// The notices of failed saves stand above the ribbon and its close button, in their own place, since a claim is told
    /// over the popup; the mark keeps the menu's place.
    /// </summary>
    private static RectNode NoticePlace() =>
        new RectNode("SaveFailurePlace")
            .Sized(1000, 150)
            .At(Anchor.Top, y: -120)
            .With(new SaveFailurePlace { HoldsMark = false });

    private static Node Build(string titleKey, Sprite closed, Sprite open, Sprite ribbon)
    {
        var layouts = Enumerable.Range(1, MostRewards).Select(Layout).ToList();
        var root = Popup(
            out var popup,
            new()
            {
                Title = titleKey,
                Ribbon = ribbon,
                IsFestive = true,
                Sound = LevelBasedSound.Chest,
            },
            Box(
                    "Prize",
                    Rays(560, Palette.Gold),
                    Sparkles(Palette.Orange).Sized(600, 320),
                    Picture(closed, 340).Named("Closed").As(out var shut),
                    Picture(open, 340).Named("Open").Inactive().As(out var opened),
                    Box("Layouts", layouts).Fill()
                )
                .Sized(400, 400),
            // The card hugs whichever buttons are shown: first the one that opens the box, then the two that claim.
            Column(
                    Space.Medium,
                    Button.Primary("Open", out var openButton).Pulsing().As(out var opener),
                    Column(
                            Space.Medium,
                            Button.Primary("Double", out var doubling, icon: Icons.Advert),
                            Button.Secondary("Claim", out var claim)
                        )
                        .As(out var claimButtons)
                )
                .Named("Buttons")
                // Room for the count under the prize.
                .Padded(new(0, Space.Large, 0, 0))
        );
        var opening = new AnimationClip(LevelBasedDoubleBonusPanel.OpenTrigger)
            .Show(opener, false)
            .Show(shut, false)
            .Show(opened)
            .Scale(opened, (0, 0.7f), (0.25f, 1.15f, Ease.OutBack), (0.45f, 1))
            .Rotate(opened, (0, -8), (0.15f, 8), (0.3f, -4), (0.45f, 0));
        var animator = new Animator
        {
            Controller = new AnimatorController()
                .State("closed")
                .State(opening)
                .On(LevelBasedDoubleBonusPanel.OpenTrigger, to: opening.Name),
        };

        return root.Named("ChestPopup")
            .Add(NoticePlace())
            .With(
                animator,
                new LevelBasedDoubleBonusPanel
                {
                    Animators = popup.Animators,
                    CloseButtons = [popup.Close],
                    HandleBackButtonClick = BackButtonHandle.Hide,
                    Animator = animator,
                    OpenButton = openButton,
                    ClaimButton = claim,
                    DoubleButton = doubling,
                    ClaimButtonsContainer = claimButtons,
                    OffersLayoutSetups = layouts,
                    ShowButtonsDelay = 0.9f,
                    DelayBeforeRefiling = 0.6f,
                    StartDelay = 0.15f,
                    Duration = 0.55f,
                    SpeedCurve = Curve.Of(Ease.OutCubic),
                    YPositionCurve = Curve.Arc(0.4f),
                    OpenButtonLabel = openButton.Label,
                    ClaimButtonLabel = claim.Label,
                    DoubleButtonLabel = doubling.Label,
                    AdText = doubling.Icon.Node,
                }
            );
    }

    /// <summary>The places, named from 1, to which the rewards of a chest of that size fly.</summary>
    private static RectNode Layout(int count) =>
        Box(
                $"Layout{count}",
                Enumerable
                    .Range(1, count)
                    .Select(place =>
                        new RectNode($"{place}").At(Anchor.Center, (place - (count + 1) / 2f) * RewardSpacing, 60)
                    )
            )
            .Fill();
}
