namespace Dodirov.Core;

/// <summary>Sorts a service's states into on its way, at work and out of service.</summary>
public static class ServiceStateExt
{
    public static bool IsInitializing(this ServiceState state) =>
        state is ServiceState.WaitingForDependencies or ServiceState.Initializing;

    public static bool IsReady(this ServiceState state) => state is ServiceState.Ready;

    public static bool IsDisabled(this ServiceState state) => state is ServiceState.Disabled or ServiceState.Failed;
}
