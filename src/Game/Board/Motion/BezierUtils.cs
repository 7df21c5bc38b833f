namespace Dodirov.Vedudarer.Game;

/// <summary>Quadratic Bézier curves, given as start, control point and end.</summary>
public static class BezierUtils
{
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        t = Maths.Clamp01(t);
        return Vector3.Lerp(Vector3.Lerp(p0, p1, t), Vector3.Lerp(p1, p2, t), t);
    }

    /// <summary>The arc length, in closed form. Where that has no value, the points lie on one line and their span is given.</summary>
    public static float GetLength(Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var (a, b) = (p1 - 2 * p2 + p3, 2 * (p2 - p1));
        var (alpha, beta, gamma) = (4 * a.LengthSquared(), 4 * Vector2.Dot(a, b), b.LengthSquared());
        var s = 2 * MathF.Sqrt(alpha * (alpha + beta + gamma));
        var q = 2 * MathF.Sqrt(alpha * gamma);
        var delta = beta * beta - 4 * alpha * gamma;
        var length =
            ((2 * alpha + beta) * s - beta * q - delta * (MathF.Log(2 * alpha + beta + s) - MathF.Log(beta + q)))
            / (8 * MathF.Pow(alpha, 1.5f));
        return alpha >= 1e-5f && float.IsFinite(length) ? length : Vector2.Distance(p1, p3);
    }
}
