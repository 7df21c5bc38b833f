/*
 * Keys the seat pools by PlaceType, and adds to the base's spawning and placing a step that gives
 * the seat its cell.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>The supply of seats.</summary>
public sealed class PlacesFactory(PlacesConfig placesConfig, Container container)
    : BoardItemFactory<PlaceType, PlaceObject>
{
    protected override IEnumerable<PlaceType> Types => placesConfig.Settings.Select(entry => entry.PlaceType);

    public override PlaceObject Create(MergesCell cell, Vector3 position, Node root)
    {
        var place = base.Create(cell, position, root);
        // A pooled seat may have served another cell, so this runs on every creation.
        place.Initialize(cell);
        return place;
    }

    protected override PlaceType TypeOf(MergesCell cell) => cell.PlaceType;

    protected override Pool<PlaceObject> ResolvePool(PlaceType type) => container.Resolve<PlacesPool>(type);
}
