/*
 * Keeps seats only where the cell has one, so gaps are normal here, unlike in CellsContainer.
 * Spawn returns null before the base runs, which leaves any seat already at the coordinate in
 * place. Construct must supply the factory and the settings first.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>The seats of the board, by coordinate.</summary>
public sealed class PlacesContainer : ItemContainer<PlaceObject>
{
    private PlacesFactory _factory = null!;
    private BoardSettings _boardSettings = null!;

    public void Construct(PlacesFactory factory, BoardSettings boardSettings) =>
        (_factory, _boardSettings) = (factory, boardSettings);

    /// <summary>Makes nothing for a cell without a seat.</summary>
    public override PlaceObject? Spawn(MergesCell cell, Vector2Int coord) =>
        cell.IsVoid || !cell.HasSeat ? null : base.Spawn(cell, coord);

    public override void Remove(Vector2Int coord)
    {
        // An empty coordinate is skipped, where the base would throw.
        if (HasValue(coord))
            base.Remove(coord);
    }

    protected override PlaceObject CreateItem(MergesCell cell, Vector2Int coord) =>
        _factory.Create(cell, _boardSettings.GetCellPosition(coord), _boardSettings.PlaceContainer);

    protected override Task UpdateItem(PlaceObject item, MergesCell cell) => item.UpdatePlace(cell);

    protected override void RemoveItem(PlaceObject item) => _factory.Return(item);
}
