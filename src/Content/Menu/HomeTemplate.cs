using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Content;

/// <summary>
/// The home page: the gift in the corner, the offers' badges down both sides, the chest's bar, and the button that names and starts
/// the next level. The chest stands far enough above the button for the hint's bubble to fit between them, its tail on the button.
/// </summary>
public static class HomeTemplate
{
    /// <summary>The hint's settings as the page ships them; the remote value "home_play_hint" may replace them.</summary>
    public static BubbleHintModel PlayHint =>
        new()
        {
            Text = "home.hint.play",
            Offset = new(0, -4),
            ShowTimeout = 4,
            MaxShowTime = 3,
            ShowTimeStep = 8,
        };

    /// <summary>
    /// The notices of failed saves stand over the airplane, since at their home under the top bar they would cover the gift and
    /// the offers' badges; the mark, which is small enough to stand between them, keeps its place there. A popup over the page
    /// takes the notices back to their home, which is clear of its words.
    /// </summary>
    private static RectNode NoticePlace() =>
        new RectNode("SaveFailurePlace")
            .Sized(1000, 150)
            .At(Anchor.Center, y: 135)
            .With(new SaveFailurePlace { HoldsMark = false, GivesWayToPopups = true });

    public static Node Build() =>
        Box(
                "Home",
                Picture(Pictures.Airplane, 840).At(Anchor.Center, 80, 250).Bobbing(14, 4),
                RewardWidgets.DailyGift(out var gift).At(Anchor.TopLeft, 160, -320),
                OfferBadges.Container(top: 480, rightTop: 200).Fill(),
                RewardWidgets.Chest(out var chest).At(Anchor.Bottom, y: TabBarTemplate.RowHeight + 615),
                NoticePlace(),
                Button
                    .Primary("Play", out var play)
                    .Pulsing()
                    .At(Anchor.Bottom, y: TabBarTemplate.RowHeight + 190)
                    .Add(
                        new RectNode("Hint")
                            .At(Anchor.Top, y: -77)
                            .With(
                                new BubbleHintInvoker
                                {
                                    RemoteKey = "home_play_hint",
                                    DefaultBubbleHintModel = PlayHint,
                                }
                            )
                    )
            )
            .Fill()
            .With(
                new HomePanel
                {
                    HandleBackButtonClick = Panel.BackButtonHandle.Ignore,
                    InstantShow = true,
                    LevelText = play.Label,
                    PlayButton = play,
                    ProgressChestController = chest,
                    DailyGiftController = gift,
                }
            );
}
