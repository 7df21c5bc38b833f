namespace Dodirov.Vedudarer.Game;

/// <summary>The pool of one type of cell. It is bound with that type as its id.</summary>
public sealed class CellsPool(Container container, CellsConfig.CellSettings settings, int count)
    : BoardItemPool<CellObject>(container, settings.CellObject, $"Cells-Pool-{settings.CellType}", count);
