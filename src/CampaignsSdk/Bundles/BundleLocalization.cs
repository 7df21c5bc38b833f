/*
 * Lists either the game's locales less the excluded ones, or just the included ones; the flag
 * decides which list is read.
 */
namespace Dodirov.Ruduzira;

/// <summary>Says which locales a bundle was made for.</summary>
public sealed class BundleLocalization : Component
{
    public bool CompatibleWithAnyLocales { get; init; }
    public IReadOnlyList<string?> IncludeLocales { get; init; } = [];
    public IReadOnlyList<string?> ExcludeLocales { get; init; } = [];

    /// <summary>
    /// OfType drops null entries from whichever list is used.
    /// </summary>
    public List<string> GetAvailableLocales() =>
        [.. (CompatibleWithAnyLocales ? Localization.Locales.Except(ExcludeLocales) : IncludeLocales).OfType<string>()];
}
