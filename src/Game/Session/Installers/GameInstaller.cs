/*
 * Fills the container for one level: the puzzle, the session, the input, and the panels for the
 * tutorial and for refills. InstallBindings reads the config and the panel list that Construct
 * stores, so Construct must have run first.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Binds what one level needs besides its board: the puzzle, the session, the input and the refill offers.</summary>
public sealed class GameInstaller : SceneInstaller
{
    private IMergesConfig _mergesConfig = null!;
    private GamePanelsConfig _panels = null!;

    public override void InstallBindings()
    {
        // The game is built by hand because it takes a seed: a random number from zero up, drawn
        // anew whenever the bindings are installed.
        Container.BindInstance(new MergesGame(_mergesConfig, seed: Randomness.Range(0, int.MaxValue)));
        Container.Bind<LevelReader>();
        Container.Bind<SessionController>();
        Container.Bind<SessionManager>();

        Container.BindPanel<TutorialPanel>(_panels.TutorialPanel, PanelParentType.Game, TutorialPanel.Id);
        Container.TryBindPanel<CreativePanel>(
            _panels.RefillShiftPanel,
            PanelParentType.Game,
            VedudarerScreenIds.RefillShiftPanel
        );
        // Both refill panels have the type CreativePanel, so their ids are what tells them apart.
        Container.TryBindPanel<CreativePanel>(
            _panels.RefillSwapPanel,
            PanelParentType.Game,
            VedudarerScreenIds.RefillSwapPanel
        );

        Container.Bind<InputManager>();
        Container.Bind<InputBoosterController>();
        Container.Bind<InputMovingController>();
        Container.Bind<PassengerHighlight>();

        Container.BindCustomClass<SessionDebug>();
    }

    private void Construct(IMergesConfig mergesConfig, GamePanelsConfig panels) =>
        (_mergesConfig, _panels) = (mergesConfig, panels);
}
