namespace Dodirov.Utilities;

/// <summary>Compares rectangles without regard to rounding.</summary>
public static class RectExtensions
{
    public static bool Approximately(this Rect r1, Rect r2) =>
        Approximately(r1.X, r2.X)
        && Approximately(r1.Y, r2.Y)
        && Approximately(r1.Height, r2.Height)
        && Approximately(r1.Width, r2.Width);

    // Relative to the larger value, so that it holds for large and small coordinates alike.
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);
}
