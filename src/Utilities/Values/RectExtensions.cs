namespace Dodirov.Utilities;

/// <summary>Compares rectangles without regard to rounding.</summary>
public static class RectExtensions
{
    public static bool Approximately(this Rect r1, Rect r2) =>
        Maths.Approximately(r1.X, r2.X)
        && Maths.Approximately(r1.Y, r2.Y)
        && Maths.Approximately(r1.Height, r2.Height)
        && Maths.Approximately(r1.Width, r2.Width);
}
