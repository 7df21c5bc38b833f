using Dodirov.Core;

namespace Dodirov.Content;

/// <summary>The ways in which panels come and go, as animators that offer the states and triggers that a panel drives.</summary>
public static class PanelMotion
{
    private const string Shown = PanelAnimator.ShownState;
    private const string Hidden = PanelAnimator.HiddenState;
    private const string Showing = "showing";
    private const string Hiding = "hiding";
    private const string Show = PanelAnimator.ShowTrigger;
    private const string Hide = PanelAnimator.HideTrigger;
    private const float HideTime = 0.16f;

    public static Animator Fade(CanvasGroup group) => Build(group, new(Showing), new(Hiding));

    /// <summary>Fades everything, while the body springs up to its size.</summary>
    public static Animator Pop(CanvasGroup group, Node body) =>
        Build(
            group,
            new AnimationClip(Showing).Scale(body, (0, 0.7f), (0.34f, 1, Ease.OutBack)),
            new AnimationClip(Hiding).Scale(body, (0, 1), (HideTime, 0.85f, Ease.InQuad))
        );

    /// <summary>Fades everything, while the body glides in from an offset.</summary>
    public static Animator Slide(CanvasGroup group, Node body, Vector2 from) =>
        Build(
            group,
            new AnimationClip(Showing)
                .MoveX(body, (0, from.X), (0.3f, 0, Ease.OutCubic))
                .MoveY(body, (0, from.Y), (0.3f, 0, Ease.OutCubic)),
            new AnimationClip(Hiding)
                .MoveX(body, (0, 0), (HideTime, from.X, Ease.InQuad))
                .MoveY(body, (0, 0), (HideTime, from.Y, Ease.InQuad))
        );

    private static Animator Build(CanvasGroup group, AnimationClip showing, AnimationClip hiding)
    {
        showing.Alpha(group, (0, 0), (0.18f, 1, Ease.OutQuad));
        hiding
            .Alpha(group, (0, 1), (HideTime, 0, Ease.InQuad))
            .Switch(
                group,
                nameof(group.Interactable),
                () => group.Interactable,
                on => group.Interactable = on,
                (0, false)
            );

        // A panel is active while it initialises, before its show begins: it must start unseen.
        var controller = new AnimatorController()
            .State(new AnimationClip(Hidden).Alpha(group, (0, 0)))
            .State(Shown)
            .State(showing, next: Shown)
            .State(hiding, next: Hidden)
            .On(Show, to: Shown, when: IsInstant)
            .On(Hide, to: Hidden, when: IsInstant)
            .On(Show, to: Showing, from: Hidden)
            .On(Hide, to: Hiding, from: Shown)
            .On(Show, to: Showing, from: Hiding, blend: HideTime)
            .On(Hide, to: Hiding, from: Showing, blend: HideTime);
        return new Animator
        {
            Controller = controller,
            IsUnscaled = true,
            KeepsStateWhileInactive = true,
        };
    }

    private static bool IsInstant(Animator animator) => animator.GetBool(PanelAnimator.InstantFlag);
}
