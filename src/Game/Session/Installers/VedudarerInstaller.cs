/*
 * Registers the profile sections, the config sections and the currency check in the container,
 * with no state or logic of its own.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Vedudarer.Game;

/// <summary>Binds what the game keeps for the life of the app.</summary>
public sealed class VedudarerInstaller : SceneInstaller
{
    public override void InstallBindings()
    {
        Container.BindProfileSection<GeneralProfile>();
        Container.BindProfileSection<SessionProfile>();
        Container.BindProfileSection<TutorialProfile>();

        Container.BindConfigSection<MergesConfig>();
        Container.BindConfigSection<SessionConfig>();
        Container.BindConfigSection<GamePanelsConfig>();
        Container.BindConfigSection<TutorialConfig>();
        Container.BindService<CurrencyCheck>();

        // A request for RuduziraEditorMoq is answered with ShippedCampaigns, so those who ask for
        // it need not know the concrete type.
        Container.Bind<RuduziraEditorMoq>().To<ShippedCampaigns>();
        Container.BindCustomClass<SessionDebug>();
    }
}
