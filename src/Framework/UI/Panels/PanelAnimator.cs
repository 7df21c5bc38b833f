/*
 * Turns a show or hide request into parameters and a trigger on an animator, and reports from its
 * current state whether it has come to rest. PanelAnimationController calls PlayShow or PlayHide
 * once the delay has passed, and then polls IsShowed or IsHidden every frame.
 */
namespace Dodirov.Core;

/// <summary>An animated part of a panel. Its controller answers the parameters named here, and comes to rest in the two states.</summary>
public sealed class PanelAnimator(
    Animator? animator,
    AnimationConfig? showConfig = null,
    AnimationConfig? hideConfig = null
)
{
    /// <summary>
    /// These strings must match the names in the animator controllers, or the panel's animation
    /// never counts as done.
    /// </summary>
    public const string ShowTrigger = "play_show";
    public const string HideTrigger = "play_hide";
    public const string InstantFlag = "use_instance";
    public const string ScaleFlag = "use_scale";
    public const string HorizontalAlign = "horizontal_align";
    public const string VerticalAlign = "vertical_align";
    public const string ShownState = "ui_panel_anim_show";
    public const string HiddenState = "ui_panel_anim_hide";

    public AnimationConfig ShowConfig { get; } = showConfig ?? new();

    public AnimationConfig HideConfig { get; } = hideConfig ?? new();

    public void PlayShow(bool instant) => Play(ShowConfig, instant, ShowTrigger, opposite: HideTrigger);

    public void PlayHide(bool instant) => Play(HideConfig, instant, HideTrigger, opposite: ShowTrigger);

    internal bool IsShowed() => animator.IsAlive() && animator.CurrentState == ShownState;

    /// <summary>
    /// A missing animator counts as hidden, so it can't hold up a hide, but never as shown.
    /// </summary>
    internal bool IsHidden() => !animator.IsAlive() || animator.CurrentState == HiddenState;

    private void Play(AnimationConfig config, bool instant, string trigger, string opposite)
    {
        if (!animator.IsAlive())
            throw new InvalidOperationException("The panel's animator is missing.");

        // The controller comes first, so that the parameters below are set on the one that will
        // play.
        animator.Controller = config.OverrideAnimatorController ?? animator.Controller;
        animator.Speed = config.Speed;
        animator.SetBool(InstantFlag, instant || config.UseInstance);
        // The controller receives the enum's number, Left as 1 and Right as 2, so the order of the
        // members matters.
        animator.SetInteger(HorizontalAlign, (int)config.HorizontalAlign);
        animator.SetInteger(VerticalAlign, (int)config.VerticalAlign);
        animator.SetBool(ScaleFlag, config.UseScale);
        // Clears a trigger that an interrupted animation may have left set.
        animator.ResetTrigger(opposite);
        animator.SetTrigger(trigger);
        // Evaluates without advancing time, so that the trigger can act before the caller checks
        // the state in the same frame.
        animator.Step(0);
    }
}
