namespace Dodirov.Engine;

/// <summary>Computes the <see cref="Ease"/>s.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;
    private const int FormsInFamily = 3;

    /// <summary>The eased share for a share of the time. It is exactly 0 and 1 at the ends, and may overshoot between them.</summary>
    public static float Evaluate(this Ease ease, float t) =>
        t <= 0 ? 0
        : t >= 1 ? 1
        : ease switch
        {
            Ease.Linear or Ease.Flash => t,
            >= Ease.InSine and <= Ease.InOutBounce => OfFamily(ease, t),
            Ease.InFlash => OfFamily(Ease.InQuad, t),
            Ease.InOutFlash => OfFamily(Ease.InOutQuad, t),
            _ => OfFamily(Ease.OutQuad, t),
        };

    /// <summary>Each family lists its In, Out and InOut forms in that order; the last two are mirrored from the first.</summary>
    private static float OfFamily(Ease ease, float t)
    {
        var form = (ease - Ease.InSine) % FormsInFamily;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) =>
        family switch
        {
            Ease.InSine => 1 - float.CosPi(t / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => MathF.Pow(t, 4),
            Ease.InQuint => MathF.Pow(t, 5),
            Ease.InExpo => float.Exp2(10 * t - 10),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InElastic => -float.Exp2(10 * t - 10) * float.SinPi((10 * t - 10.75f) * 2 / 3),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            _ => 1 - Bounce(1 - t),
        };

    /// <summary>A fall and three ever lower hops, all parabolas of the same gravity.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (apex, height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (x - apex) * (x - apex);
    }
}
