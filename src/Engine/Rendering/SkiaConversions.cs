/*
 * Copies values across with no flip of the Y axis, so a rectangle's X and Y become Skia's left and
 * top.
 */
using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>The engine's values as Skia takes them.</summary>
public static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>
    /// Skia takes its matrix row by row for column vectors, so M21 lands in SkewX and M12 in SkewY.
    /// </summary>
    public static SKMatrix ToSkia(this in Matrix3x2 matrix) =>
        new(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1);

    /// <summary>
    /// Drops the perspective row, so only an affine matrix survives the conversion.
    /// </summary>
    internal static Matrix3x2 ToMatrix(this SKMatrix matrix) =>
        new(matrix.ScaleX, matrix.SkewY, matrix.SkewX, matrix.ScaleY, matrix.TransX, matrix.TransY);
}
