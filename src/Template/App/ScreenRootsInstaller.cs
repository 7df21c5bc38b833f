namespace Dodirov.Core.Templates.LevelBased;

/// <summary>A module's installer that keeps a background root and a safe-area root on the game's canvas while the module lasts.</summary>
public abstract class ScreenRootsInstaller : SceneInstaller
{
    private RectNode _gamePopups = null!;
    private CanvasSafeArea? _canvasSafeArea;

    protected PanelsConfig Panels { get; private set; } = null!;

    protected RectNode SafeAreaRoot { get; private set; } = null!;

    protected RectNode BackgroundRoot { get; private set; } = null!;

    /// <summary>Makes both roots, behind all else on the canvas, and binds them by their ids.</summary>
    /// <param name="bottomCoefficient">The share of the screen's bottom inset that the safe area keeps free.</param>
    /// <param name="safeAreaOffsets">Components for the safe-area root.</param>
    protected void SetupRoot(string module, float bottomCoefficient, params Component[] safeAreaOffsets)
    {
        var canvas = _gamePopups.Parent!;
        SafeAreaRoot = AddRoot(canvas, new RectNode($"{CanvasSafeArea.NamePrefix}_{module}").With(safeAreaOffsets));
        BackgroundRoot = AddRoot(canvas, new RectNode($"Background_{module}"));
        _canvasSafeArea = canvas.AddComponent(new CanvasSafeArea { BottomCoefficient = bottomCoefficient });

        Container.BindInstance(SafeAreaRoot).WithId(LevelBasedScreenIds.SafeAreaRoot);
        Container.BindInstance(BackgroundRoot).WithId(LevelBasedScreenIds.BackgroundRoot);
    }

    protected override void OnDestroyed()
    {
        if (!_canvasSafeArea.IsAlive())
            return;

        _canvasSafeArea.Destroy();
        SafeAreaRoot.Destroy();
        BackgroundRoot.Destroy();
    }

    private void Construct(PanelsConfig panelsConfig, [Id(BaseApp.GamePopupsRootId)] RectNode gamePopups) =>
        (Panels, _gamePopups) = (panelsConfig, gamePopups);

    private RectNode AddRoot(Node canvas, RectNode root)
    {
        root.Layer = Layers.GameUI;
        Container.InjectTree(root.Stretch());
        root.SetParent(canvas);
        root.MoveToBack();
        return root;
    }
}
