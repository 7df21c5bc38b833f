using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>The device's clock, corrected by the campaigns SDK's last sync with its server.</summary>
public sealed class NetworkTimeService : Service
{
    /// <summary>True while the clock rests on a sync that was made since it was last marked unprotected.</summary>
    public ReactiveProperty<bool> IsNetworkTimeProtected { get; } = new();

    /// <summary>Applies the last sync whether or not the time is protected.</summary>
    public DateTime UtcNow => Clock.UtcNow + NetworkTimeDelta();

    private static ContextSyncTime? LastSync =>
        RuduziraManager.Initialized
        && RuduziraManager.LastContextSyncTime is { LocalTimeMillis: not 0, RemoteTimeMillis: not 0 } sync
            ? sync
            : null;

    public TimeSpan NetworkTimeDelta() =>
        LastSync is { } sync ? TimeSpan.FromMilliseconds(sync.RemoteTimeMillis - sync.LocalTimeMillis) : TimeSpan.Zero;

    public bool IsRuduziraHasTimeData() => LastSync is not null;

    public void MarkAsUnprotected() => IsNetworkTimeProtected.Value = false;

    protected override Task InitializeAsync()
    {
        if (Application.IsEditor)
            AddDisposer(Application.FocusChanged.Subscribe(hasFocus => IsNetworkTimeProtected.Value = hasFocus));

        RuduziraManager.OnConfigLoaded += OnRuduziraSync;
        AddDisposer(Disposable.Create(() => RuduziraManager.OnConfigLoaded -= OnRuduziraSync));
        return Task.CompletedTask;
    }

    /// <summary>The SDK calls on a thread of its own, and the flag's subscribers expect the main one.</summary>
    private void OnRuduziraSync() =>
        MainThread.Invoke(() => IsNetworkTimeProtected.Value = Application.IsEditor || IsRuduziraHasTimeData());
}
