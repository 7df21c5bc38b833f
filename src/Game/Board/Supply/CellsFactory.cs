/*
 * Tells the base factory how to key its pools: by CellType, both for the configured types and for
 * the container ids they resolve under.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>The supply of passengers and floor cells.</summary>
public sealed class CellsFactory(CellsConfig cellsConfig, Container container) : BoardItemFactory<CellType, CellObject>
{
    protected override IEnumerable<CellType> Types => cellsConfig.Settings.Select(entry => entry.CellType);

    protected override CellType TypeOf(MergesCell cell) => cell.CellType;

    protected override Pool<CellObject> ResolvePool(CellType type) => container.Resolve<CellsPool>(type);
}
