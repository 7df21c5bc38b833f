using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Ready when Firebase can be used on this device, and Failed when it can't.</summary>
[RequireService(typeof(SystemView))]
public sealed class FirebaseInitializer(IFirebase firebase) : Service
{
    protected override string LogTag => "Firebase";

    /// <summary>Fails the load of a service that is of no use without Firebase.</summary>
    internal void EnsureAvailableTo(string dependant)
    {
        if (!State.IsReady())
            throw new InvalidOperationException(
                $"{dependant} - can't start because Firebase isn't available. {nameof(FirebaseInitializer)}.State: {State}"
            );
    }

    protected override async Task InitializeAsync()
    {
        var status = await firebase.CheckAndFixDependencies();
        if (status != DependencyStatus.Available)
            throw new InvalidOperationException($"Failed to initialize Firebase. DependencyStatus is {status}");
    }
}
