using Dodirov.Ruduzira;

namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Gives the demonstration its own sample campaigns, features and offers, and a restart into its own first scene.</summary>
public sealed class PrototypeInstaller : SceneInstaller, IAppReloader
{
    private string? _firstScene;

    public override void InstallBindings()
    {
        _firstScene = Node.Scene?.Name;
        Container.BindWithParents<Prototype.Gameplay.RuduziraDefaultMoq, RuduziraEditorMoq>();
        Container.BindInstance<IAppReloader>(this);
    }

    /// <summary>Without this the debug menu's restart would open the game in place of the demonstration.</summary>
    public void ReloadApp() => Scenes.Load(_firstScene ?? BaseApp.StarterScene);
}
