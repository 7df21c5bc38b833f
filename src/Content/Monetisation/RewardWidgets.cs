/*
 * Builds the daily gift and the progress chest, and returns each one's controller to the caller
 * through an out parameter. Both animate in the same way: Beckoning makes a looping clip that
 * lights and shakes the prize, and Switching puts that clip in a controller with two states, moved
 * between by the triggers of RewardWidget. The chest also copies a slider's value to the fill of
 * its bar.
 */
using Dodirov.Core;

namespace Dodirov.Content;

/// <summary>The home screen's gift and chest, which shine and shake while they can be claimed.</summary>
public static class RewardWidgets
{
    /// <summary>220 by 260.</summary>
    public static RectNode DailyGift(out DailyGiftController controller)
    {
        // The rays start inactive, and it is the claimable clip that shows them.
        var widget = Box(
                "DailyGift",
                Rays(440, Palette.Gold).At(Anchor.Top, y: -98).Inactive().As(out var light),
                Button.Medal("Gift", out var button, Icons.Gift).Pin(Anchor.Top),
                Tag(out var label).At(Anchor.Bottom, y: 44).As(out var tag)
            )
            .Sized(220, 260);
        // The gift extends the shared clip with a key at time zero that turns the tag coral; the
        // chest uses the clip as it comes.
        var claimable = Beckoning(button.Icon.Node, light).Sprite(tag.Require<Image>(), (0, Skin.PillCoral));
        return widget.With(
            Switching(claimable).As(out var animator),
            new DailyGiftController
            {
                Counter = label,
                Button = button,
                Animator = animator,
            }.As(out controller)
        );
    }

    /// <summary>A bar with the chest on its right end, 620 by 170.</summary>
    public static RectNode Chest(out ProgressChestController controller)
    {
        // The rays and the chest have the same anchor and offset, so the light stays centred on
        // the chest. Move both together.
        var look = Box(
                "Look",
                Rays(420, Palette.Gold).At(Anchor.Right, x: -90).Inactive().As(out var light),
                ProgressBar(out var fill, out var label, width: 500).Pin(Anchor.Left, y: -12),
                Picture(Icons.Chest, 190).At(Anchor.Right, x: -90).As(out var chest)
            )
            .Sized(620, 170);
        // This slider only holds a value: the player cannot drag it, and its node has no picture.
        var slider = new Slider { Interactable = false };
        // The value passes to the fill unscaled, so the slider's range has to be the range that
        // FillAmount takes.
        slider.ValueChanged.Subscribe(value => fill.FillAmount = value);
        return Box("ProgressChest", Button.Around("Chest", out var button, look))
            .Sized(620, 170)
            .Add(new RectNode("Progress").With(slider))
            .With(
                Switching(Beckoning(chest, light)).As(out var animator),
                new ProgressChestController
                {
                    Counter = label,
                    Button = button,
                    Slider = slider,
                    Animator = animator,
                }.As(out controller)
            );
    }

    /// <summary>
    /// The shake takes 0.7 of the 1.8 seconds, leaving a rest of 1.1 before the loop starts over.
    /// Rotation and scale end on their first values, 0 and 1, so the loop restarts without a jump.
    /// </summary>
    private static AnimationClip Beckoning(Node prize, Node light) =>
        new AnimationClip("claimable") { Loop = true, Length = 1.8f }
            .Show(light)
            .Rotate(prize, (0, 0), (0.1f, 9), (0.25f, -9), (0.4f, 7), (0.55f, -4), (0.7f, 0))
            .Scale(prize, (0, 1), (0.2f, 1.14f), (0.7f, 1));

    /// <summary>
    /// The claimable state is reached through the clip's own name, so renaming the clip is
    /// harmless, while "waiting" is written twice and must match.
    /// </summary>
    private static Animator Switching(AnimationClip claimable) =>
        new()
        {
            Controller = new AnimatorController()
                .State("waiting")
                .State(claimable)
                .On(RewardWidget.ActivateTrigger, to: claimable.Name)
                .On(RewardWidget.DeactivateTrigger, to: "waiting"),
            KeepsStateWhileInactive = true,
        };
}
