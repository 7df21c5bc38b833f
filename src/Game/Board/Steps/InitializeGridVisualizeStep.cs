/*
 * Furnishes the playable coords, shows the background and the airplane, and waits for the fly-in;
 * only then does it start the numbering and mark the grid initialized. If the level is left during
 * the fly-in, those last two steps are skipped.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Furnishes the cabin, builds the airplane around it and flies it in.</summary>
public sealed class InitializeGridVisualizeStep(
    IMergesBoard board,
    InitializeGridStep step,
    AirbusBehaviorController airbus
) : VisualizeStep<InitializeGridStep>(board, step)
{
    public override async Task Apply()
    {
        foreach (var coord in Step.Final.GetPlayableCoords())
            Furnish(coord, Step.Final[coord]);

        BoardSettings.BackgroundController.ShowFieldBackground(Step, BoardSettings);
        BoardSettings.AirbusController.ShowAirbus(BoardSettings);
        await airbus.ShowAirbus();
        if (CancellationToken.IsCancellationRequested)
            return;

        BoardSettings.NumberingController.Initialize(Step.Final);
        IsGridInitialized = true;
    }

    private void Furnish(Vector2Int coord, MergesCell cell)
    {
        // Each playable coord gets a place, but only a regular cell gets a cell object on top.
        PlacesContainer.Spawn(cell, coord);
        if (!cell.IsRegular)
            return;

        var cellObject = CellsContainer.Spawn(cell, coord);
        (cellObject as CharacterCellObject)?.InitializeState();
        cellObject.ShowSpawnEffect();
    }
}
