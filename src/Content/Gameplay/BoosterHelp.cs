using Dodirov.Core;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Content;

/// <summary>The cards that explain a booster. They sit between the two buttons, clear of the cabin, and take no clicks.</summary>
public static class BoosterHelp
{
    public static Node Shift() =>
        Card("shift", Pictures.HowToShift, out var animators)
            .With(new ShiftBoosterTutorialPanel { Animators = animators, SupportBanner = true });

    public static Node Swap() =>
        Card("swap", Pictures.HowToSwap, out var animators)
            .With(new SwapBoosterTutorialPanel { Animators = animators, SupportBanner = true });

    private static RectNode Card(string booster, Sprite picture, out IReadOnlyList<PanelAnimator> animators)
    {
        var card = Surface(Skin.TileCream)
            .Named("Card")
            .Sized(620, 220)
            .Pin(Anchor.Bottom, y: 10)
            .Add(
                Row(
                        Space.Small,
                        Picture(picture, 232),
                        Label(Lettering.Body.Sized(34).Balanced, $"booster.{booster}.help").Widening()
                    )
                    .Fill(18, 14, 22, 34),
                SaveFailurePlace()
            )
            .With(new CanvasGroup { BlocksRaycasts = false }.As(out var group));
        var animator = PanelMotion.Slide(group, card, from: new(0, -120));
        animators = [new(animator)];
        // Opened after the HUD, so it is drawn above the HUD's dim; a popup opened later covers it.
        return Box("BoosterHelp", card).With(animator);
    }

    /// <summary>
    /// The notices of failed saves and their mark stand just above the card, under the board's letters, since the level's
    /// place between the boosters is the card's words; a popup over the card takes them back to the popup's place and the
    /// level's.
    /// </summary>
    private static RectNode SaveFailurePlace() =>
        new RectNode("SaveFailurePlace")
            .Sized(1000, 150)
            .At(Anchor.Top, y: 150 / 2 + Space.Small)
            .With(new Core.SaveFailurePlace { GivesWayToPopups = true });
}
