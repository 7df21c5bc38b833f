namespace Dodirov.Vedudarer.Game;

/// <summary>Finds the tags and cells of the gameplay scene.</summary>
public sealed class DescriptionTagControllerGame(
    TutorialRegions regions,
    BoardSettings boardSettings,
    [Id(AirbusBehaviorController.GameCameraId)] Camera gameCamera
) : DescriptionTagController
{
    /// <summary>Where a cell is seen, from 0 to 1 across the screen.</summary>
    public Vector3 FindTag(Vector2Int coord) =>
        gameCamera.WorldToViewport(boardSettings.GetCellPosition(coord).XY()).WithZ(0);

    public override async Task<Vector3> FindTag(TutorialMaskType type, string id, CancellationToken token) =>
        (await regions.FindAll<TutorialDescriptionTag>(type, token)).FirstOrDefault(tag => tag.Id == id)?.Point
        ?? Vector3.Zero;
}
