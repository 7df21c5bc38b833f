namespace Dodirov.Puzzles;

/// <inheritdoc cref="ICellData"/>
public record struct CellData(CellType CellType, PlaceType PlaceType, (short X, short Y) TargetPlace) : ICellData;
