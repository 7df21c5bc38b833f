/*
 * Supplies the passenger side of ItemContainer: the factory makes and takes back the objects, and
 * BoardSettings says where they stand. Construct must run before the first Spawn.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>The passengers and the free floor cells of the board, by coordinate.</summary>
public sealed class CellsContainer : ItemContainer<CellObject>
{
    private CellsFactory _factory = null!;
    private BoardSettings _boardSettings = null!;

    public void Construct(CellsFactory factory, BoardSettings boardSettings) =>
        (_factory, _boardSettings) = (factory, boardSettings);

    public override CellObject Spawn(MergesCell cell, Vector2Int coord)
    {
        var item = base.Spawn(cell, coord)!;
        // Runs after the base has initialized the object and raised OnItemCreated, so a selection
        // or lock that a handler sets there is undone.
        item.OnSelect(false);
        item.Locked = false;
        return item;
    }

    protected override CellObject CreateItem(MergesCell cell, Vector2Int coord) =>
        _factory.Create(cell, _boardSettings.GetCellPosition(coord), _boardSettings.CellsContainer);

    protected override Task UpdateItem(CellObject item, MergesCell cell) => item.UpdateCell(cell);

    protected override void RemoveItem(CellObject item) => _factory.Return(item);
}
