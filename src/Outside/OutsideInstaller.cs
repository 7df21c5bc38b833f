namespace Dodirov.Outside;

/// <summary>Binds a stand-in for every outside service. A build for a store binds the real ones here instead.</summary>
public sealed class OutsideInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<OutsideRecord>().NonLazy();

        Container.BindSelfAndInterfaces<HapticsStandIn>();
        Container.BindSelfAndInterfaces<AdMediationStandIn>();
    }
}
