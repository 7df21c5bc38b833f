namespace Dodirov.Vedudarer.Game;

/// <summary>The pool of one type of seat. It is bound with that type as its id.</summary>
public sealed class PlacesPool(Container container, PlacesConfig.FeatSettings settings, int count)
    : BoardItemPool<PlaceObject>(container, settings.PlaceObject, $"Places-Pool-{settings.PlaceType}", count);
