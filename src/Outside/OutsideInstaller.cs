namespace Dodirov.Outside;

/// <summary>Binds a stand-in for every outside service. A build for a store binds the real ones here instead.</summary>
public sealed class OutsideInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<OutsideRecord>().NonLazy();

        Container.BindSelfAndInterfaces<FirebaseStandIn>();
        Container.BindSelfAndInterfaces<FirebaseAnalyticsStandIn>();
        Container.BindSelfAndInterfaces<CrashReporterStandIn>();
        Container.BindSelfAndInterfaces<MessagingStandIn>();
        Container.BindSelfAndInterfaces<FlurryStandIn>();
        Container.BindSelfAndInterfaces<AppMetricaStandIn>();
        Container.BindSelfAndInterfaces<FacebookStandIn>();
        Container.BindSelfAndInterfaces<AdjustStandIn>();
        Container.BindSelfAndInterfaces<ShareSheetStandIn>();
        Container.BindSelfAndInterfaces<ReviewDialogStandIn>();
        // ITickable is among its interfaces, and scheduled notifications are delivered only by its
        // Tick.
        Container.BindSelfAndInterfaces<NotificationCentreStandIn>();
        Container.BindSelfAndInterfaces<HapticsStandIn>();
        Container.BindSelfAndInterfaces<AdMediationStandIn>();
    }
}
