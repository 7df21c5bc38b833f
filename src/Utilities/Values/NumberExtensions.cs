using System.Globalization;

namespace Dodirov.Utilities;

/// <summary>Range checks, and short texts for very large counts.</summary>
public static class NumberExtensions
{
    /// <summary>The number in groups of three digits; above a billion it is shortened and given a suffix.</summary>
    public static string ToBigNumberString(this ulong number, string separator = " ")
    {
        var (shown, suffix) = number switch
        {
            >= 1_000_000_000_000_000_000 => (999_999_999UL, "B"),
            > 1_000_000_000_000_000 => (number / 1_000_000_000, "B"),
            > 1_000_000_000_000 => (number / 1_000_000, "M"),
            > 1_000_000_000 => (number / 1_000, "K"),
            _ => (number, ""),
        };
        return shown.ToString("N0", CultureInfo.InvariantCulture).Replace(",", separator) + suffix;
    }

    /// <summary>Whether the value lies between the bounds, both included.</summary>
    public static bool InRange<T>(this T value, T min, T max)
        where T : INumber<T> => min <= value && value <= max;
}
