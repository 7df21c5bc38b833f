using Dodirov.Ruduzira;

namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Gives the demonstration its own sample campaigns, features and offers.</summary>
public sealed class PrototypeInstaller : SceneInstaller
{
    public override void InstallBindings() =>
        Container.BindWithParents<Prototype.Gameplay.RuduziraDefaultMoq, RuduziraEditorMoq>();
}
