/*
 * Builds tweens from a getter and a setter of one property through Tween.To, and ties each to its
 * object with Of. The getter is read on the first step after any delay, not at the call. With the
 * object as target, Tween.KillAll finds these tweens, and their next step ends them if the object
 * is destroyed.
 */
namespace Dodirov.Engine;

/// <summary>Tweens of the usual properties. Each starts from the value it finds, and is made for the object that it changes.</summary>
public static class TweenExtensions
{
    public static ValueTween TweenScale(this Node node, Vector2 to, float duration) =>
        Tween.To(() => node.LocalScale, to, duration, value => node.LocalScale = value).Of(node);

    public static ValueTween TweenScale(this Node node, float to, float duration) =>
        node.TweenScale(new Vector2(to), duration);

    public static ValueTween TweenAnchoredX(this RectNode node, float to, float duration) =>
        node.TweenAnchored(Axis.Horizontal, to, duration);

    public static ValueTween TweenAnchoredY(this RectNode node, float to, float duration) =>
        node.TweenAnchored(Axis.Vertical, to, duration);

    public static ValueTween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tween.To(() => group.Alpha, to, duration, value => group.Alpha = value).Of(group);

    public static ValueTween TweenAlpha(this Drawable drawable, float to, float duration) =>
        Tween.To(() => drawable.Alpha, to, duration, value => drawable.Alpha = value).Of(drawable);

    public static ValueTween TweenFill(this Image image, float to, float duration) =>
        Tween.To(() => image.FillAmount, to, duration, value => image.FillAmount = value).Of(image);

    /// <summary>
    /// The setter reads the position anew at each step and replaces one axis, so an X and a Y tween
    /// can run on one node together.
    /// </summary>
    private static ValueTween TweenAnchored(this RectNode node, Axis axis, float to, float duration) =>
        Tween
            .To(
                () => node.AnchoredPosition.Along(axis),
                to,
                duration,
                value => node.AnchoredPosition = node.AnchoredPosition.With(axis, value)
            )
            .Of(node);

    /// <summary>
    /// For returns a plain Tween; handing back the ValueTween lets callers still chain WithEase.
    /// </summary>
    private static ValueTween Of(this ValueTween tween, SceneObject target)
    {
        tween.For(target);
        return tween;
    }
}
