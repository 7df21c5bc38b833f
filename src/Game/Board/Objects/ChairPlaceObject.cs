namespace Dodirov.Vedudarer.Game;

/// <summary>An ordinary airplane seat.</summary>
public sealed class ChairPlaceObject : PlaceObject;
