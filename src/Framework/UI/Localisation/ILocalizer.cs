using System.Diagnostics.CodeAnalysis;

namespace Dodirov.Core;

/// <summary>Looks up the texts that the player reads.</summary>
public interface ILocalizer
{
    bool HasTranslate(string key);

    /// <summary>The text with its arguments filled in. A key with no entry gives a text that says so.</summary>
    string Translate(string key, params object?[] args);

    Task<string> TranslateAsync(string key, params object?[] args);

    /// <summary>False for an empty text, and for one that can't be formatted.</summary>
    bool TryTranslate(string key, [NotNullWhen(true)] out string? result, params object?[] args);

    /// <summary>A duration as a clock shows it, "03:04:05", or in its two largest units, "2d 5h ".</summary>
    string Translate(TimeSpan time, bool isShort);
}
