using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Serves the SDK's features as remote configuration, and holds the start-up back a little so that they can arrive.</summary>
[RequireService(typeof(RuduziraInitializer))]
[RequireService(typeof(NetworkService))]
public sealed class RuduziraRemoteConfig : Service, IRemoteConfig
{
    private readonly NetworkService _network;
    private readonly CommonConfig _commonConfig;
    private readonly Completion _fetcherTask = new();

    /// <summary>Listens from the start, since the SDK may report before this service's turn has come.</summary>
    public RuduziraRemoteConfig(NetworkService network, CommonConfig commonConfig)
    {
        (_network, _commonConfig) = (network, commonConfig);
        RuduziraManager.OnConfigLoaded += OnConfigLoaded;
        RuduziraManager.Features.OnFeaturesUpdated += PassOnUpdate;
    }

    /// <summary>Raised on the main thread, and only once the service is ready.</summary>
    public event Action? OnFeaturesUpdated;

    protected override string LogTag => "Ruduzira.RemoteConfig";

    public bool TryGetValue(string key, out bool value) => RuduziraManager.Features.TryGetBool(key, out value);

    public bool TryGetValue(string key, out long value) => RuduziraManager.Features.TryGetLong(key, out value);

    public bool TryGetValue(string key, out double value) => RuduziraManager.Features.TryGetDouble(key, out value);

    public bool TryGetValue(string key, out string? value) => RuduziraManager.Features.TryGetString(key, out value);

    protected override async Task InitializeAsync()
    {
        if (
            _network.IsNetworkReachable
            && await _fetcherTask.Task.TimedOut(TimeSpan.FromSeconds(_commonConfig.RemoteConfigTimeout))
        )
            LogError("Config fetching timeout - use default config");
    }

    protected override void Terminate()
    {
        RuduziraManager.OnConfigLoaded -= OnConfigLoaded;
        RuduziraManager.Features.OnFeaturesUpdated -= PassOnUpdate;
        base.Terminate();
    }

    private void OnConfigLoaded() => MainThread.Invoke(() => _fetcherTask.TrySetResult());

    private void PassOnUpdate() =>
        MainThread.Invoke(() =>
        {
            if (State.IsReady())
                OnFeaturesUpdated?.Invoke();
        });
}
