namespace Dodirov.Content;

/// <summary>The spacing scale, in canvas pixels.</summary>
public static class Space
{
    public const float Tiny = 8;
    public const float Small = 16;
    public const float Medium = 28;
    public const float Large = 44;
    public const float Huge = 72;
}
