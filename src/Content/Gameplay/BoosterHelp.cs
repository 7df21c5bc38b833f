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
                    .Fill(18, 14, 22, 34)
            )
            .With(new CanvasGroup { BlocksRaycasts = false }.As(out var group));
        var animator = PanelMotion.Slide(group, card, from: new(0, -120));
        animators = [new(animator)];
        // Opened after the HUD, so it is drawn above the HUD's dim; a popup opened later covers it.
        return Box("BoosterHelp", card).With(animator);
    }
}
