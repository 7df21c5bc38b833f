namespace Dodirov.Engine;

/// <summary>The surface that the game draws on, in pixels from its bottom left corner. It is never of size 0.</summary>
public static class Screen
{
    /// <summary>The screen counts as a phone's of this diagonal, however large the window is.</summary>
    private const float DiagonalInches = 5.5f;

    public static int Width => Math.Max(1, Runtime.Host.ScreenSize.X);

    public static int Height => Math.Max(1, Runtime.Host.ScreenSize.Y);

    public static Vector2 Size => new(Width, Height);

    public static float Dpi => Size.Length() / DiagonalInches;

    public static Rect SafeArea => Application.Facts.SafeArea.Transform(Matrix3x2.CreateScale(Size));

    /// <summary>The shape of window that the first scene asked for.</summary>
    public static WindowShape Shape { get; internal set; }
}
