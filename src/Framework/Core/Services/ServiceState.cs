/*
 * Tells how far a service's loading has come.
 */
namespace Dodirov.Core;

public enum ServiceState
{
    /// <summary>
    /// Being zero, also the state before loading.
    /// </summary>
    Disabled,
    WaitingForDependencies,
    Initializing,
    Failed,
    Ready,
}
