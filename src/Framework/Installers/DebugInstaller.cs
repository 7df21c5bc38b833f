namespace Dodirov.Core;

/// <summary>Binds the developer's tools. Release builds never run it.</summary>
public sealed class DebugInstaller : SceneInstaller
{
    /// <summary>Covers the game while the debug menu is open.</summary>
    public required CanvasGroup Background { get; init; }

    public required VersionPanel VersionPanel { get; init; }

    public override void InstallBindings()
    {
        Container.Bind<GuiRenderer>().OnNewNode(nameof(GuiRenderer)).NonLazy();
        Container.BindInstance(Background).WithId(BaseApp.DebugBackground);
        Container.BindInstance(VersionPanel);
    }
}
