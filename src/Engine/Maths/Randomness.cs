namespace Dodirov.Engine;

/// <summary>The game's shared source of chance. The host seeds it, so that a test sees the same game every time.</summary>
public static class Randomness
{
    public static Random Source { get; internal set; } = new();

    /// <summary>A number from 0 up to but not including 1.</summary>
    public static float Value => Source.NextSingle();

    /// <summary>A number from <paramref name="min"/> up to but not including <paramref name="max"/>; an empty range gives its start.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static float Range(float min, float max) => Maths.Lerp(min, max, Value);
}
