/*
 * Holds the seat templates by type; a lookup takes the first matching entry, and a default struct
 * from FirstOrDefault means that none matched.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>The template of each type of seat.</summary>
public sealed record PlacesConfig(IReadOnlyList<PlacesConfig.FeatSettings> Settings)
{
    public bool TryGetSettings(PlaceType type, out FeatSettings result)
    {
        result = Settings.FirstOrDefault(entry => entry.PlaceType == type);
        return result != default;
    }

    public readonly record struct FeatSettings(PlaceType PlaceType, NodeTemplate<PlaceObject> PlaceObject);
}
