namespace Dodirov.Core;

/// <summary>Binds the developer's tools. Release builds never run it.</summary>
public sealed class DebugInstaller : SceneInstaller
{
    public const string DefaultConsolePath = "Debug/Console";
    public const string DefaultOverlayPath = "Debug/Overlay";

    /// <summary>Covers the game while the debug menu is open.</summary>
    public required CanvasGroup Background { get; init; }

    public required VersionPanel VersionPanel { get; init; }

    public ResourceRef ConsolePath { get; init; } = new(DefaultConsolePath);

    public ResourceRef OverlayPath { get; init; } = new(DefaultOverlayPath);

    public override void InstallBindings()
    {
        Container.Bind<GuiRenderer>().OnNewNode(nameof(GuiRenderer)).NonLazy();
        Container.BindInstance(Background).WithId(BaseApp.DebugBackground);
        BindFromTemplate<LogConsole>(ConsolePath);
        BindFromTemplate<PerformanceOverlay>(OverlayPath);
        Container.BindInstance(VersionPanel);
        Container.BindSelfAndInterfaces<DebugMenu>();
        Container.BindSelfAndInterfaces<DebugMenuOpener>();
        Container.BindSelfAndInterfaces<BuildInfoDrawer>();
        Container.BindSelfAndInterfaces<DiagnosticEntry>();
    }

    /// <summary>Makes the tool at once, so that the console misses nothing of the start-up.</summary>
    private void BindFromTemplate<T>(ResourceRef path)
        where T : Component =>
        Container.BindInstance(Container.Instantiate(Assets.Get<NodeTemplate>(path.Path ?? ""), Node).Get<T>());
}
