/*
 * Binds one pool for each configured type under that type as its id, sized by the level's grid
 * where it holds cells or seats, then lets both factories collect their pools.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Makes the pools of cells, seats and effects, once the level and so their sizes are known.</summary>
public sealed class BoardPools(
    Container container,
    CellsConfig cellsConfig,
    PlacesConfig placesConfig,
    FXConfig fxConfig,
    CellsFactory cellsFactory,
    PlacesFactory placesFactory
)
{
    public void BindPools(ILevelData level)
    {
        var grid = level.InitialValues ?? new InitialGridData();
        // A repeated type keeps its first entry, the one TryGetSettings also finds. Four cells of
        // a type ask for a pool of 10, none for 0.
        foreach (var cell in cellsConfig.Settings.DistinctBy(entry => entry.CellType))
            container.BindInstance(new CellsPool(container, cell, grid.CountOf(cell.CellType))).WithId(cell.CellType);
        foreach (var place in placesConfig.Settings.DistinctBy(entry => entry.PlaceType))
            container
                .BindInstance(new PlacesPool(container, place, grid.CountOf(place.PlaceType)))
                .WithId(place.PlaceType);
        foreach (var effect in fxConfig.CellEffectConfigs)
            container.BindInstance(new CellFXPool(container, effect)).WithId(effect.CellEffectType);

        // Initialize resolves the pools by id, so it must follow the bindings.
        cellsFactory.Initialize();
        placesFactory.Initialize();
    }
}
