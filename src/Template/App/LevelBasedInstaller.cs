/*
 * Registers the shared services, config sections and profile sections in the container, from which
 * other classes receive them by injection, as LevelBasedApp does with ProgressService and
 * LevelBasedPanelsInstaller with PanelsConfig.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Binds the template's services and sections for the life of the app.</summary>
public sealed class LevelBasedInstaller : SceneInstaller
{
    public override void InstallBindings()
    {
        Container.BindService<ProgressService>();
        Container.BindService<EventService>();

        Container.BindConfigSection<PanelsConfig>();
        Container.BindConfigSection<LevelsConfig>();
        Container.BindConfigSection<ProgressConfig>();
        Container.BindConfigSection<TasksConfig>();

        Container.BindProfileSection<ProgressProfile>();
        Container.BindProfileSection<SettingsProfile>();
    }
}
