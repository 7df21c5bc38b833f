/*
 * Keeps a reachability value that callers can watch or ask for. A background poll and the callers
 * of IsNetworkReachable share UpdateNetwork, whose time stamp limits how often the platform is
 * asked and also sets when the poll next runs.
 */
namespace Dodirov.Core;

/// <summary>Tells whether the device can reach the internet.</summary>
[RequireService(typeof(SystemView))]
public sealed class NetworkService : Service
{
    private const double MinUpdateInterval = 1;
    private const double MaxUpdateInterval = 5;

    private readonly ReactiveProperty<NetworkState> _reachability = new(NetworkState.NotReachable);
    /// <summary>
    /// One interval before zero, so the first refresh passes even with the clock at 0.
    /// </summary>
    private double _lastUpdate = -MinUpdateInterval;

    public enum NetworkState
    {
        Reachable,
        NotReachable,
    }

    public ReadOnlyReactiveProperty<NetworkState> Reachability => _reachability;

    /// <summary>Makes the app behave as if it had no network, from the next refresh on.</summary>
    public bool ForceDisabled { get; set; }

    /// <summary>Refreshes first, at most once a second.</summary>
    public bool IsNetworkReachable
    {
        get
        {
            UpdateNetwork();
            return _reachability.Value == NetworkState.Reachable;
        }
    }

    protected override string LogTag => "Network";

    public void UpdateNetwork()
    {
        if (Clock.RealTime - _lastUpdate < MinUpdateInterval)
            return;

        _lastUpdate = Clock.RealTime;
        _reachability.Value =
            Application.Facts.IsNetworkReachable && !ForceDisabled ? NetworkState.Reachable : NetworkState.NotReachable;
    }

    protected override Task InitializeAsync()
    {
        // Not awaited, since the poll runs until the service is disabled and would hold up
        // initialization.
        Poll().Forget();
        return Task.CompletedTask;
    }

    private async Task Poll()
    {
        while (State != ServiceState.Disabled)
        {
            UpdateNetwork();
            // Reads the stamp anew, so a refresh by a caller at second 3 moves the next poll from
            // 5 to 8.
            await Wait.Until(() => Clock.RealTime >= _lastUpdate + MaxUpdateInterval);
        }
    }
}
