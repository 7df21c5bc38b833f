namespace Dodirov.Vedudarer.Game;

/// <summary>Binds the tutorial of the gameplay scene, with the locks and masks that the boosters use as well.</summary>
public sealed class TutorialInstallerGame : Installer
{
    public required TutorialContainer TutorialContainer { get; init; }

    public required BackgroundMaskController BackgroundMaskController { get; init; }

    /// <summary>The overlays that lie over the board and must pass its presses on.</summary>
    public IReadOnlyList<LockRaycaster> LockRaycasters { get; init; } = [];

    public override void InstallBindings()
    {
        Container
            .Bind([
                typeof(TutorialManagerGame),
                typeof(TutorialManager),
                .. typeof(TutorialManagerGame).GetInterfaces(),
            ])
            .To<TutorialManagerGame>();
        Container.Bind<TutorialStage>();
        Container.Bind<TutorialRegions>();
        Container.Bind<DescriptionTagControllerGame>();
        Container
            .Bind(typeof(TutorialAnimationControllerGame), typeof(TutorialAnimationController))
            .To<TutorialAnimationControllerGame>();
        Container.BindInstance(BackgroundMaskController);
        Container.BindInstance(TutorialContainer);
        foreach (var raycaster in LockRaycasters)
            Container.BindInstance(raycaster);
        Container.BindSelfAndInterfaces<CellLockRaycaster>().NonLazy();
        Container.Bind<CellLocker>().NonLazy();
        Container.Bind<MaskLocker>().NonLazy();
    }
}
