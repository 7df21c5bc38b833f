/*
 * Animates a node's world position or local scale along a straight line with a curve offset added.
 * The element extensions unpack their interface into MoveItem or ScaleItem, and both hand a setter
 * to Drive. Drive runs a tween from 0 to 1, passes each value through the speed curve and gives
 * the setter the resulting factor.
 */
namespace Dodirov.Core;

/// <summary>Moves and scalings that follow curves. The tween of a destroyed node runs out without touching it.</summary>
public static class TweenAnimation
{
    /// <summary>
    /// The positions and the duration are read once here, so changing them on the element later
    /// doesn't steer a running tween.
    /// </summary>
    public static Tween ShowMovableAsync(this IMovableAnimationElement element, float delay = 0) =>
        MoveItem(
            element.AnimationObject,
            element.StartPosition,
            element.FinishPosition,
            element.Duration,
            element.SpeedCurve,
            element.XPositionCurve,
            element.YPositionCurve,
            delay
        );

    public static Tween ShowScalableAsync(this IScalableAnimationElement element, float delay = 0) =>
        ScaleItem(
            element.AnimationObject,
            element.StartScale,
            element.FinishScale,
            element.Duration,
            element.SpeedCurve,
            element.XScaleCurve,
            element.YScaleCurve,
            delay
        );

    /// <summary>
    /// Serves nodes that have no element interface; the delay comes before the duration, not out of
    /// it.
    /// </summary>
    public static Tween MoveItem(
        this Node item,
        Vector3 fromPosition,
        Vector3 targetPosition,
        float duration,
        Curve speedCurve,
        Curve xPositionCurve,
        Curve yPositionCurve,
        float delay = 0
    ) =>
        Drive(
            item,
            duration,
            speedCurve,
            delay,
            factor => ApplyPosition(item, fromPosition, targetPosition, xPositionCurve, yPositionCurve, factor)
        );

    public static Tween ScaleItem(
        this Node item,
        Vector2 startScale,
        Vector2 targetScale,
        float duration,
        Curve speedCurve,
        Curve xScaleCurve,
        Curve yScaleCurve,
        float delay = 0
    ) =>
        Drive(
            item,
            duration,
            speedCurve,
            delay,
            factor => ApplyScale(item, startScale, targetScale, xScaleCurve, yScaleCurve, factor)
        );

    /// <summary>The depth is the target's all the way.</summary>
    public static void ApplyPosition(
        this Node item,
        Vector3 fromPosition,
        Vector3 targetPosition,
        Curve curveX,
        Curve curveY,
        float factor
    ) => item.Position = Along(fromPosition.XY(), targetPosition.XY(), curveX, curveY, factor).WithZ(targetPosition.Z);

    /// <summary>
    /// Sets the scale for one factor at once. The check for a destroyed node is in Drive, so a
    /// direct caller has to make its own.
    /// </summary>
    public static void ApplyScale(
        this Node item,
        Vector2 startScale,
        Vector2 targetScale,
        Curve curveX,
        Curve curveY,
        float factor
    ) => item.LocalScale = Along(startScale, targetScale, curveX, curveY, factor);

    /// <summary>
    /// Halfway from (0, 0) to (10, 0), with curves giving 0 and 2, the result is (5, 2). The
    /// offsets are absolute, not scaled by the distance, so curves must end at 0 for the item to
    /// land exactly on its target.
    /// </summary>
    private static Vector2 Along(Vector2 from, Vector2 to, Curve curveX, Curve curveY, float factor) =>
        Vector2.Lerp(from, to, factor) + new Vector2(curveX.Evaluate(factor), curveY.Evaluate(factor));

    private static Tween Drive(Node item, float duration, Curve speedCurve, float delay, Action<float> apply)
    {
        return Tween.To(0, 1, duration, Step).WithDelay(delay);

        void Step(float value)
        {
            // The node may be destroyed during the delay or the run, so this is checked at every
            // step.
            if (!item.IsDestroyed)
                apply(speedCurve.Evaluate(value));
        }
    }
}
