/*
 * Fills the container with what the board's classes receive. Objects that already exist are handed
 * to the installer as required properties and bound as instances, whereas the board, its
 * containers, the factories and the remaining controllers are bound by type. A new dependency of
 * the board needs its binding in InstallBindings.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Binds the board and its airplane: the parts that the scene provides, and the controllers that work on them.</summary>
public sealed class BoardInstaller : Installer
{
    public required BoardSettings BoardSettings { get; init; }

    public required FXController FXController { get; init; }

    public required AirbusBehaviorController AirbusBehaviorController { get; init; }

    public required Camera GameCamera { get; init; }

    public required BackgroundConfig BackgroundConfig { get; init; }

    public required CellsConfig CellsConfig { get; init; }

    public required PlacesConfig PlacesConfig { get; init; }

    public required FXConfig FXConfig { get; init; }

    public override void InstallBindings()
    {
        Container.BindCustomClass<MergesBoard>();
        Container.BindInstance(FXController);
        Container.BindInstance(AirbusBehaviorController);
        Container.Bind<CellMovingController>();
        Container.BindCustomClass<TimeScaleController>();
        Container.BindInstance(BoardSettings);
        Container.BindInstance(BackgroundConfig);
        Container.BindInstance(PlacesConfig);
        Container.BindInstance(CellsConfig);
        Container.BindInstance(FXConfig);
        // Bound under an id, so whoever needs this camera has to ask with the same id.
        Container.BindInstance(GameCamera).WithId(AirbusBehaviorController.GameCameraId);
        Container.Bind<CellsFactory>();
        Container.BindCustomClass<CellsContainer>();
        Container.Bind<PlacesFactory>();
        Container.BindCustomClass<PlacesContainer>();
        // The factory resolves a pool at each use, so it can be bound while no pool is.
        Container.Bind<CellFXFactory>();
        Container.Bind<BoardPools>();
    }
}
