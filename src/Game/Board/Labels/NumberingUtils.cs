namespace Dodirov.Vedudarer.Game;

/// <summary>The lettering of the seating plan.</summary>
public static class NumberingUtils
{
    /// <summary>"A" for column 1 up to "I" for column 9; nothing for any other.</summary>
    public static string ConvertIndex(int x) => x is >= 1 and <= 9 ? ((char)('A' + x - 1)).ToString() : "";
}
