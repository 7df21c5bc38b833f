using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Dodirov.Utilities;

/// <summary>Cuts, spaces and groups texts.</summary>
public static class StringExtensions
{
    /// <summary>Like the text's own method, but false for no text.</summary>
    public static bool Contains(string? source, string toCheck, StringComparison comp) =>
        source?.Contains(toCheck, comp) == true;

    [return: NotNullIfNotNull(nameof(value))]
    public static string? Truncate(this string? value, int maxLength) =>
        value?.Length > maxLength ? value[..maxLength] : value;

    /// <summary>Turns "ShowWeights" into "Show Weights".</summary>
    public static string AddSpacesToSentence(this string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return "";

        var words = new StringBuilder();
        for (var i = 0; i < text.Length; i++)
            words.AppendIf(i > 0 && char.IsUpper(text[i]) && text[i - 1] != ' ', " ").Append(text[i]);
        return words.ToString();
    }

    /// <summary>Groups the characters from the right and puts the separator after every group, the last one too.</summary>
    public static string AddChunkSeparator(this string str, int chunkLength, string separator)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(chunkLength);
        var chunks = new StringBuilder();
        for (var i = 0; i < str.Length; i++)
            chunks.Append(str[i]).AppendIf((str.Length - 1 - i) % chunkLength == 0, separator);
        return chunks.ToString();
    }
}
