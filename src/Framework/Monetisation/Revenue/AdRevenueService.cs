/*
 * Subscribes to the mediation's paid-impression event from construction until termination, and
 * hands each impression to the subclass's SendRevenue once the service is ready.
 */
using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Passes every paid impression on. Those that come while the service starts wait for it.</summary>
public abstract class AdRevenueService : Service
{
    private readonly IAdMediation _mediation;

    protected AdRevenueService(IAdMediation mediation)
    {
        _mediation = mediation;
        mediation.RevenuePaid += OnAdRevenuePaidEvent;
    }

    protected abstract void SendRevenue(string adUnitId, AdInfo info);

    protected override void Terminate()
    {
        _mediation.RevenuePaid -= OnAdRevenuePaidEvent;
        base.Terminate();
    }

    private void OnAdRevenuePaidEvent(string adUnitId, AdInfo info) => SendWhenLoaded(adUnitId, info).Forget();

    private async Task SendWhenLoaded(string adUnitId, AdInfo info)
    {
        // Polls once a frame while the service is still starting. If it then ends up in a state
        // that is not ready, the impression is dropped.
        while (State is ServiceState.WaitingForDependencies or ServiceState.Initializing)
            await Wait.NextFrame();
        if (State.IsReady())
            SendRevenue(adUnitId, info);
    }
}
